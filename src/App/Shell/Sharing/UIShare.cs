/*
 * Lists the configured platforms and passes on the chosen one: to callBackClick when it is set, as
 * ShareViewController does, or else to the share bridge behind the parent gate.
 */
namespace Ombrix.Shell;

/// <summary>The configured share platforms.</summary>
public sealed class UIShare : UIIconList
{
    /// <summary>What the view shares by itself when it has no <see cref="callBackClick"/>.</summary>
    public string strShareTitle = "", strShareDetail = "", strShareUrl = "";

    public OnUIShareDidClickDelegate? callBackClick;

    public override void OnCellItemDidClick(UICellItemBase item)
    {
        var platform = listItem[item.index];
        if (callBackClick is not null)
        {
            callBackClick(platform);
        }
        else
        {
            ParentGateViewController.main.Guard(
                () => Share.main.ShareWeb(platform.source, strShareTitle, strShareDetail, strShareUrl));
        }
    }

    /// <summary>
    /// New records, because ShowSources writes a title and a picture into those it gets, and the
    /// configured ones should stay unchanged.
    /// </summary>
    protected override void OnCreate() => ShowSources(
        Config.main.listSharePlatform.Select(platform => new ItemInfo { source = platform.source }),
        "SHARE_TITLE_", "UI/Share/share_icon_");
}

public sealed class UIShareCellItem : UIIconCellItem;
