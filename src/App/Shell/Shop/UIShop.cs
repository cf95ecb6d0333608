using System.Globalization;
using Ombrix.AdKit.AdVideo;

namespace Ombrix.Shell;

public sealed class ShopViewController() : PopScreenController<ShopViewController, UIShop>("Prefab/Shop/UIShop");

/// <summary>A way to earn gold; its <c>id</c> says which.</summary>
public sealed class ShopItemInfo : ItemInfo
{
    public int gold;
}

/// <summary>The gold count, and the ways to raise it for free: watching a video, rating the app and sharing it.</summary>
public sealed class UIShop : UIListScreen
{
    public const string ID_GOLD_VIDEO = "id_gold_video", ID_GOLD_COMMENT = "id_gold_comment", ID_GOLD_SHARE = "id_gold_share";
    public const int GOLD_VIDEO = 10, GOLD_COMMENT = 5, GOLD_SHARE = 5;

    /// <summary>Stored: the day on which the rating page was last opened from here.</summary>
    public const string KEY_HAS_COMMENT = nameof(KEY_HAS_COMMENT);

    private const int RowHeight = 256;

    public readonly List<ShopItemInfo> listItem = [];
    public UIImage imageGoldBg = null!;
    public UIText textGold = null!;

    public static string GetDateString() => Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public void OnCellItemDidClick(UICellItemBase item)
    {
        switch (listItem[item.index].id)
        {
            case ID_GOLD_VIDEO:
                ShowVideo();
                break;
            case ID_GOLD_SHARE:
                ShowShare();
                break;
            case ID_GOLD_COMMENT:
                ParentGateViewController.main.Guard(Rate);
                break;
        }
    }

    public void OnAdKitAdVideoFinish(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        if (type == AdKitCommon.AdType.VIDEO && status == AdKitCommon.AdStatus.SUCCESFULL)
        {
            OnBuyFinish(GOLD_VIDEO);
        }
    }

    public void ShowShare() => AppSharing.ChoosePlatform(OnUIShareDidClick);

    /// <summary>The gold is for choosing a platform, whatever becomes of the share there.</summary>
    public void OnUIShareDidClick(ItemInfo item)
    {
        AppSharing.ShareApp(item, "UIMAIN_SHARE_TITLE", "UIMAIN_SHARE_DETAIL");
        OnBuyFinish(GOLD_SHARE);
    }

    public void OnUICommentDidClick(ItemInfo? item) => OnBuyFinish(GOLD_COMMENT);

    /// <summary>Credits gold, also for a video that ends after the shop has closed.</summary>
    public void OnBuyFinish(int gold)
    {
        Common.gold += gold;
        if (this.IsAlive())
        {
            UpdateGold();
        }
    }

    public void UpdateGold()
    {
        textGold.text = $"{GetTextOfKey("STR_GOLD")}:{Common.gold}";
        FitToText(imageGoldBg, textGold);
    }

    protected override void OnCreate()
    {
        AdVideo.SetType(AdVideo.ADVIDEO_TYPE_REWARD);
        AdVideo.InitAd(DataAd.main.mainSourceVideo);

        AddRow(ID_GOLD_VIDEO, GOLD_VIDEO, "STR_SHOP_GOLD_VIDEO_TITLE", "BtnIconVideo");
        if (!(Common.isAndroid && Config.main.channel == Source.HUAWEI))
        {
            AddRow(ID_GOLD_COMMENT, GOLD_COMMENT, "STR_SHOP_GOLD_COMMENT_TITLE", "BtnIconStar");
        }

        if (Config.main.isHaveShare)
        {
            AddRow(ID_GOLD_SHARE, GOLD_SHARE, "STR_SHOP_GOLD_SHARE_TITLE", "BtnIconShare");
        }

        list.Show(listItem, Rows.Of(1, RowHeight), OnCellItemDidClick);
        UpdateGold();
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
        {
            list.Reload();
        }
    }

    private void AddRow(string kind, int gold, string titleKey, string icon) => listItem.Add(new ShopItemInfo
    {
        id = kind,
        gold = gold,
        tag = listItem.Count,
        icon = icon,
        title = Language.main.GetReplaceString(titleKey, AppCommon.STR_LANGUAGE_REPLACE, $"{gold}"),
    });

    private void ShowVideo()
    {
        // The ad kit tells the shop of this video's end alone, so that one watched for another screen pays nothing here.
        AdKitCommon.main.ShowAdVideo(OnAdKitAdVideoFinish);
        if (Common.isEditor)
        {
            // No ad plays there.
            OnBuyFinish(GOLD_VIDEO);
        }
    }

    private void Rate()
    {
        Settings.SetString(KEY_HAS_COMMENT, GetDateString());
        AppVersion.main.GotoComment();
        OnUICommentDidClick(null);
    }
}
