namespace Ombrix.Tools;

/// <summary>Shows the page of a job. When the page reports that it is ready, it is saved and the process ends.</summary>
public abstract class JobPageController<TSelf, TView>() : ScreenController<TSelf, TView>(typeof(TView).Name)
    where TSelf : JobPageController<TSelf, TView>, new()
    where TView : UIView
{
    public override void ViewDidLoad()
    {
        callbackUIFinish = CmdToolData.main.SaveScreen;
        base.ViewDidLoad();
        (ui ?? throw new FatalException($"{typeof(TView).Name}: no such template")).OnUIDidFinish();
    }

    public override void LayOutView()
    {
        base.LayOutView();
        Log.Verbose($"{GetType().Name} LayOutView ");
    }
}

public sealed class AdHomeViewControllerCmd : JobPageController<AdHomeViewControllerCmd, UIAdHome>;

public sealed class IconViewControllerCmd : JobPageController<IconViewControllerCmd, UIIcon>;

public sealed class CopyRightViewControllerCmd : JobPageController<CopyRightViewControllerCmd, UICopyRightHuaweiCmd>;
