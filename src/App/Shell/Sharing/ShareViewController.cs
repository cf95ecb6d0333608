namespace Ombrix.Shell;

public delegate void OnUIShareDidClickDelegate(ItemInfo item);

/// <summary>Shows the share platforms and reports the choice to its opener, who has passed the parent gate.</summary>
public sealed class ShareViewController() : PopScreenController<ShareViewController, UIShare>("Prefab/Share/UIShare")
{
    /// <summary>The last opener's handler.</summary>
    public OnUIShareDidClickDelegate? callBackClick;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        ui?.callBackClick = OnUIShareDidClick;
    }

    public void OnUIShareDidClick(ItemInfo item) => callBackClick?.Invoke(item);
}
