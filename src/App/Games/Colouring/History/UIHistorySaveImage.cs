namespace Ombrix.Game;

public delegate void OnUIHistorySaveImageDidDeleteDelegate(UIHistorySaveImage ui, int btnIndex);

/// <summary>One saved painting shown large, with buttons to delete it and to carry on with it. Any button closes it.</summary>
public sealed class UIHistorySaveImage : ScriptBase, IBackKeyHandler
{
    public const int BTN_INDEX_DELETE = 0, BTN_INDEX_RETRY = 1;

    public SavedPicture imagePic = null!;
    public UIButton btnRetry = null!;
    public OnUIHistorySaveImageDidDeleteDelegate? callBackDelete;

    public ColorItemInfo? itemInfo { get; private set; }

    public ColorItemInfo? itemInfoWord { get; private set; }

    public void UpdateItem(ColorItemInfo info) => imagePic.Show((itemInfo = info).infoDB?.filesave);

    public void UpdateItemSaveWord(ColorItemInfo info) => imagePic.Show((itemInfoWord = info).fileSaveWord);

    public void ShowBtnRetry(bool isShow) => btnRetry.visible = isShow;

    public void OnClickBtnDel() => Answer(BTN_INDEX_DELETE);

    public void OnClickBtnRetry() => Answer(BTN_INDEX_RETRY);

    public void OnClickBtnClose() => Object.DestroyNow();

    public void OnBackKey() => OnClickBtnClose();

    protected override void OnCreate() => ShowBtnRetry(false);

    private void Answer(int btnIndex)
    {
        callBackDelete?.Invoke(this, btnIndex);
        OnClickBtnClose();
    }
}
