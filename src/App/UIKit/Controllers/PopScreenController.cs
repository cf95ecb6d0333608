namespace Ombrix.UIKit;

/// <summary>A <see cref="ScreenController{TSelf, TView}"/> that can also be shown over another screen.</summary>
/// <param name="templates">Resource paths or template keys; the first that exists is used. None: the subclass loads one.</param>
public abstract class PopScreenController<TSelf, TView>(params string[] templates) : PopViewController
    where TSelf : PopScreenController<TSelf, TView>, new()
    where TView : UIView
{
    public static TSelf main => PerRun.Get<TSelf>();

    public TView? uiPrefab { get; protected set; } = templates is [] ? null : UI.FindTemplate<TView>(templates);

    /// <summary>The view, while the pop-up is shown.</summary>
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
