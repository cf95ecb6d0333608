namespace Ombrix.Shell;

/// <summary>Asks which store to rate the app in.</summary>
public sealed class CommentViewController() : PopScreenController<CommentViewController, UIComment>("Prefab/Comment/UIComment")
{
    /// <summary>The last opener's handler. It hears of the store before the rating page opens.</summary>
    public OnUICommentDidClickDelegate? callBackClick;

    public override void ViewDidLoad()
    {
        base.ViewDidLoad();
        ui?.callBackClick = OnUICommentDidClick;
    }

    public void OnUICommentDidClick(ItemInfo? item) => callBackClick?.Invoke(item);
}
