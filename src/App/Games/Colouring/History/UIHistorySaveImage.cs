namespace Ombrix.Game;

public delegate void OnUIHistorySaveImageDidDeleteDelegate(UIHistorySaveImage ui, int btnIndex);

/// <summary>
/// One saved painting shown large, with buttons to delete it and to carry on with it. Any button closes it. The card takes
/// the painting's shape, as large as its anchors allow, so that its border hugs the painting in either orientation.
/// </summary>
public sealed class UIHistorySaveImage : UIView, IBackKeyHandler
{
    public const int BTN_INDEX_DELETE = 0, BTN_INDEX_RETRY = 1;

    public Transform card = null!;
    public SavedPicture imagePic = null!;
    public UIButton btnRetry = null!;
    public OnUIHistorySaveImageDidDeleteDelegate? callBackDelete;

    public ColorItemInfo? itemInfo { get; private set; }

    public ColorItemInfo? itemInfoWord { get; private set; }

    public void UpdateItem(ColorItemInfo info)
    {
        imagePic.Show((itemInfo = info).infoDB?.filesave);
        LayOut();
    }

    public void UpdateItemSaveWord(ColorItemInfo info)
    {
        imagePic.Show((itemInfoWord = info).fileSaveWord);
        LayOut();
    }

    public void ShowBtnRetry(bool isShow) => btnRetry.visible = isShow;

    public void OnClickBtnDel() => Answer(BTN_INDEX_DELETE);

    public void OnClickBtnRetry() => Answer(BTN_INDEX_RETRY);

    public void OnClickBtnClose() => Object.DestroyNow();

    public void OnBackKey() => OnClickBtnClose();

    /// <summary>Without a painting the card keeps the whole space between its anchors.</summary>
    public override void LayOut()
    {
        if (imagePic.pictureSize is { } picture && card.Parent is { Size: var parent })
        {
            var room = parent * (card.AnchorMax - card.AnchorMin);
            var border = card.Size - imagePic.Transform.Size;
            var fit = Vector2.Max(room - border, Vector2.Zero) / picture;
            card.Size = picture * MathF.Min(fit.X, fit.Y) + border;
        }

        base.LayOut();
    }

    protected override void OnCreate() => ShowBtnRetry(false);

    private void Answer(int btnIndex)
    {
        callBackDelete?.Invoke(this, btnIndex);
        OnClickBtnClose();
    }
}
