/*
 * Lets its controller set the title and hide the title or the back button, and hands a back press
 * on through callbackBackClick, which NaviViewController points at its Pop; the bar itself keeps
 * no navigation state.
 */
namespace Ombrix.UIKit;

public delegate void OnUINaviBarClickBackDelegate(UINaviBar bar);

/// <summary>The bar of a <see cref="NaviViewController"/>: a title and a back button.</summary>
public sealed class UINaviBar : UIView
{
    public UIImage imageBg = null!;
    public UIText textTitle = null!;
    public UIButton btnBack = null!;
    public OnUINaviBarClickBackDelegate? callbackBackClick;

    public void ShowTitle(bool show) => textTitle.Object.Active = show;

    public void UpdateTitle(string title)
    {
        textTitle.text = title;
        textTitle.UpdateColorByKey("NaviBarTitle");
    }

    public void HideBtnBack(bool hide) => btnBack.Object.Active = !hide;

    public void OnClickBtnBack() => callbackBackClick?.Invoke(this);
}
