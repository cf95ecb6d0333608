namespace Ombrix.Tools;

/// <summary>The root of a tool: a stack for the pages that it shows, with the tool's own view above them and no bar.</summary>
/// <param name="template">The tool view's template key or resource path.</param>
public abstract class ToolController<TSelf, TView>(string template) : NaviViewController
    where TSelf : ToolController<TSelf, TView>, new()
    where TView : UIView
{
    public static TSelf main => PerRun.Get<TSelf>();

    public TView uiPrefab { get; } =
        UI.FindTemplate<TView>(template) ?? throw new FatalException($"{template}: no such template");

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        CreateUI(uiPrefab);
        HideNavibar(true);
    }

    public override void LayOutView()
    {
        base.LayOutView();
        Log.Verbose($"{GetType().Name} LayOutView");
        RefitView(uiPrefab);
    }
}
