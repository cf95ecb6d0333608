namespace Ombrix.Shell;

/// <summary>The stores that sell the app; each leads to its rating page.</summary>
public sealed class UIComment : UIIconList
{
    public OnUICommentDidClickDelegate? callBackClick;

    public override void OnCellItemDidClick(UICellItemBase item)
    {
        var store = listItem[item.index];
        ParentGateViewController.main.Guard(() =>
        {
            callBackClick?.Invoke(store);
            AppVersion.main.DoComment(store);
        });
    }

    protected override void OnCreate() => ShowSources(Config.main.listAppStore, "COMMENT_", "UI/Comment/icon_");
}

public sealed class UICommentCellItem : UIIconCellItem;
