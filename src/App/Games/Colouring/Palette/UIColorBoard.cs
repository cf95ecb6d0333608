namespace Ombrix.Game;

/// <param name="item">The swatch that was tapped; null for a tap outside the palette.</param>
public delegate void OnUIColorBoardDidClickDelegate(UIColorBoard ui, UIColorBoardCellItem? item, bool isOutSide);

/// <summary>The palette pop-up. Its owner hides it when it reports a tap.</summary>
public sealed class UIColorBoard : UIView, IBackKeyHandler
{
    public UIColorBoardList uiColorBoardList = null!;

    public OnUIColorBoardDidClickDelegate? callBackClick { get; set; }

    public void OnUIColorBoardListDidClick(UIColorBoardList ui, UIColorBoardCellItem? item, bool isOutSide) =>
        callBackClick?.Invoke(this, item, isOutSide);

    public void OnClickBtnBack() => Object.Active = false;

    public void OnBackKey() => OnClickBtnBack();

    protected override void OnCreate() => uiColorBoardList.callBackClick = OnUIColorBoardListDidClick;
}

/// <summary>One swatch of the palette.</summary>
public sealed class UIColorBoardCellItem : UICellItem<Color>
{
    public UIImage imageBg = null!;

    public Color color => entry;

    protected override void Show(Color info) => imageBg.UpdateColor(info);
}
