namespace Ombrix.UIKit;

/// <summary>The controller of a whole screen that is one template. It hides the navigation bar.</summary>
/// <param name="templates">Resource paths or template keys; the first that exists is used.</param>
public abstract class ScreenController<TSelf, TView>(params string[] templates) : UIViewController
    where TSelf : ScreenController<TSelf, TView>, new()
    where TView : UIView
{
    public static TSelf main => PerRun.Get<TSelf>();

    public TView? uiPrefab { get; protected set; } = UI.FindTemplate<TView>(templates);

    /// <summary>The view, while the screen is shown.</summary>
    public TView? ui => view.IsAlive() ? view as TView : null;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        CreateUI(uiPrefab);
    }

    public override void LayOutView()
    {
        base.LayOutView();
        RefitView(uiPrefab);
    }
}
