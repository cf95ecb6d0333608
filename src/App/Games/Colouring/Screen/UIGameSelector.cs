namespace Ombrix.Game;

public delegate void OnUIGameSelectorDidCloseDelegate(UIGameSelector ui, bool isNew);

/// <summary>Asks whether to carry on with a picture's saved copy or to start it anew, by showing both.</summary>
public sealed class UIGameSelector : UIView
{
    /// <summary>How far each card lies from the middle, in its own sizes.</summary>
    private const float CardOffset = 0.52f;

    public UIGameFillColor? uiGameFillColor;
    public OnUIGameSelectorDidCloseDelegate? callbackClose;
    public UIImage imageNew = null!;
    public SavedPicture imageContinue = null!;

    /// <summary>The two choices, side by side or one above the other.</summary>
    public Transform cardNew = null!, cardContinue = null!;

    public void Show(bool isShow) => visible = isShow;

    public void Ask(ColorItemInfo picture)
    {
        Show(true);
        imageNew.UpdateImage(picture.pic);
        imageContinue.Show(picture.infoDB?.filesave);
    }

    public void OnClose(bool isNew)
    {
        callbackClose?.Invoke(this, isNew);
        Show(false);
    }

    public void OnClickBtnNew() => Choose(isNew: true);

    public void OnClickBtnContinue() => Choose(isNew: false);

    public void OnClickBtnBack() => uiGameFillColor?.controller?.naviController?.Pop();

    public override void LayOut()
    {
        cardNew.AnchoredPosition = cardNew.Size * CardOffset * (Device.isLandscape ? Vector2.UnitX : -Vector2.UnitY);
        cardContinue.AnchoredPosition = -cardNew.AnchoredPosition;
        base.LayOut();
    }

    /// <summary>Both buttons can be pressed before the first has answered; the second must not load the picture again.</summary>
    private void Choose(bool isNew)
    {
        if (visible)
        {
            OnClose(isNew);
        }
    }
}
