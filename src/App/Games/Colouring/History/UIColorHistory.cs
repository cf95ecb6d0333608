/*
 * Lists the saved paintings as cards and opens a tapped one in a full view, where it can be
 * deleted or carried on with. UpdateList is the centre: opening the screen, clearing, a delete, a
 * busy table and a painting that proves undecodable lead to it. It replaces listItem, in which a
 * tapped card's index is looked up, so the cards and that list must change together. The full view
 * answers through a callback with a button's index.
 */
namespace Ombrix.Game;

public sealed class HistoryViewController()
    : PopScreenController<HistoryViewController, UIColorHistory>(UIColorHistory.TemplateFolder + nameof(UIColorHistory));

/// <summary>The gallery of saved paintings, newest first.</summary>
public sealed class UIColorHistory : UIView, IBackKeyHandler
{
    public const string TemplateFolder = "AppCommon/Prefab/History/";

    private const string ClearAlert = "STR_KEYNAME_VIEWALERT_CLEAR_DB";
    private const int ItemsInPortrait = 2, ItemsInLandscape = 4, heightCell = 512;
    private const float ReadAgainAfterSeconds = 1;

    public UIImage imageBg = null!, imageBar = null!;
    public UIText textTitle = null!;

    /// <summary>Says that there are no paintings.</summary>
    public UIText textDB = null!;

    public UIButton btnCleanDB = null!;
    public UITableViewControllerBase list = null!;

    private List<DBItemInfo> listItem = [];

    /// <summary>
    /// While another program holds the table, the list shows what the files say and is read again a little later.
    /// </summary>
    public void UpdateList()
    {
        // Drops a re-read that is still pending, so that calls from several sides do not pile up.
        CancelDelay(UpdateList);
        listItem = DBColor.main.GetAllPaintings();
        // Asked after the listing, since it is GetAllPaintings that reads the table.
        if (DBColor.main.isBusy)
        {
            Delay(ReadAgainAfterSeconds, UpdateList);
        }

        textDB.visible = listItem.Count == 0;
        btnCleanDB.visible = listItem.Count > 0;
        list.Show(listItem, Rows.Of(ItemsInPortrait, ItemsInLandscape, heightCell), OnCellItemDidClick);
    }

    public void OnClickBtnBack()
    {
        // Shown over another screen, the gallery closes only its popup; otherwise it leaves the
        // navigation stack.
        if (controller is PopViewController { isShownOver: true } popUp)
        {
            popUp.Close();
        }
        else
        {
            controller?.naviController?.Pop();
        }
    }

    public void OnBackKey() => OnClickBtnBack();

    public void OnClickBtnClear() => ViewAlertManager.main.ShowByKeys(
        "STR_UIVIEWALERT_TITLE_CLEAR_DB", "STR_UIVIEWALERT_MSG_CLEAR_DB",
        "STR_UIVIEWALERT_YES_CLEAR_DB", "STR_UIVIEWALERT_NO_CLEAR_DB", ClearAlert, OnUIViewAlertFinished);

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        // The key ties the answer to the question asked in OnClickBtnClear.
        if (isYes && alert.keyName == ClearAlert)
        {
            ClearDB();
        }
    }

    public void ClearDB()
    {
        Log.Verbose("ClearDB start");
        DBColor.main.DeleteAllPaintings();
        // Read afresh rather than emptied: a painting whose file could not be deleted keeps its
        // row and may still be listed.
        UpdateList();
    }

    public void OnCellItemDidClick(UICellItemBase item)
    {
        // An index outside the current list gives null and opens nothing; a full view already open
        // under this object blocks a second.
        if (listItem.ElementAtOrDefault(item.index) is { } row && Object.GetInChildren<UIHistorySaveImage>() is null)
        {
            ShowGamePaintSaveImage(new ColorItemInfo { id = row.id, pic = row.pic, infoDB = row });
        }
    }

    public void ShowGamePaintSaveImage(ColorItemInfo info)
    {
        if (UI.FindTemplate<UIHistorySaveImage>(TemplateFolder + nameof(UIHistorySaveImage)) is { } template)
        {
            var fullView = Template.Copy(template, Object);
            fullView.callBackDelete = OnUIHistorySaveImageDidDelete;
            fullView.UpdateItem(info);
            // LevelOf goes by id alone, so an adopted painting, whose row has an empty pic, can be
            // carried on with too.
            fullView.ShowBtnRetry(LevelOf(info) >= 0);
        }
    }

    public void OnUIHistorySaveImageDidDelete(UIHistorySaveImage ui, int btnIndex)
    {
        if (btnIndex == UIHistorySaveImage.BTN_INDEX_DELETE && ui.itemInfo?.infoDB is { } row)
        {
            DBColor.main.DeletePainting(row);
            UpdateList();
        }
        else if (btnIndex == UIHistorySaveImage.BTN_INDEX_RETRY && ui.itemInfo is { } picture)
        {
            GotoGame(picture);
        }
    }

    /// <summary>Carries on with a painting.</summary>
    public void GotoGame(ColorItemInfo info)
    {
        // The level is the picture's index in listGuanka: the third picture gives 2, and -1 stops
        // here.
        if (controller?.naviController is { } screens && LevelOf(info) is >= 0 and var level)
        {
            LevelManager.main.gameLevel = level;
            GameFillColorViewController.main.isContinue = true;
            screens.Push(GameFillColorViewController.main);
        }
    }

    protected override void OnCreate()
    {
        imageBg.UpdateImage($"{CloudRes.main.rootPathGameRes}/common/bg.png");
        Log.Verbose($"imageBg size:w={imageBg.pictureSize?.X} h={imageBg.pictureSize?.Y}");
        var titleWidth = Common.GetStringLength(textTitle.text, AppString.STR_FONT_NAME, textTitle.fontSize);
        // The bar is one font size wider than its text: size 40 and a 200 wide title give 240.
        imageBar.Transform.Size = imageBar.Transform.Size with { X = textTitle.fontSize + titleWidth };
        // Subscribed before the first listing, which starts the decoding checks that raise this
        // event.
        DBColor.main.PaintingLeftOut += ListAgain;
        UpdateList();
    }

    /// <summary>
    /// DBColor.main is shared beyond this view and would otherwise go on calling it once destroyed.
    /// </summary>
    protected override void OnDestroy() => DBColor.main.PaintingLeftOut -= ListAgain;

    /// <summary>In the course of a frame, as a tap does, not from between frames, where the answer of a check lands.</summary>
    private void ListAgain() => Delay(0, UpdateList);

    /// <summary>-1 for a painting whose picture is no longer in the list.</summary>
    private static int LevelOf(ColorItemInfo info) =>
        LevelParseFillColor.main.listGuanka.FindIndex(picture => picture.id == info.id);
}

/// <summary>One painting of the gallery.</summary>
public sealed class UIColorHistoryCellItem : UICellItem<DBItemInfo>
{
    public SavedPicture imageBg = null!;

    /// <summary>
    /// A decode that ends after the cell was given another file is discarded, so a late picture
    /// does not replace the newer one.
    /// </summary>
    protected override void Show(DBItemInfo info) => imageBg.ShowSoon(info.filesave);
}
