/*
 * Shows a tab's title and background from a TabBarItemInfo and turns a tap into a delayed
 * callback. OnClickBtnItem starts the flip and a timer side by side, and the timer, not the flip,
 * calls callbackClick. The selected state is not stored, only shown as the title's colour.
 */
namespace Ombrix.UIKit;

public delegate void OnUITabBarItemClickDelegate(UITabBarItem item);

/// <summary>One tab. It flips when it is tapped, and reports the tap as the flip ends.</summary>
public sealed class UITabBarItem : UIView
{
    /// <summary>The seconds of each half of the flip.</summary>
    public float animaeTime = 0.15f;

    public UIImage imageBg = null!;
    public UIText textTitle = null!;
    public string? keyColorSel;
    public OnUITabBarItemClickDelegate? callbackClick;

    private Routine? flip;

    /// <summary>Whether the tab is turning away.</summary>
    public bool isActive => flip is { IsRunning: true };

    public void UpdateItem(TabBarItemInfo info)
    {
        textTitle.keyText = info.keyTitle;
        textTitle.UpdateTextByKey(info.keyTitle);
        if (info.fontsize != 0)
        {
            textTitle.fontSize = info.fontsize;
        }

        (keyColor, keyColorSel) = (info.keyColor, info.keyColorSel);
        imageBg.UpdateImage(info.pic);
        // Starts the tab in its resting colour; the colour keys must be set by now, since
        // SelectItem reads them.
        SelectItem(false);
        LayOut();
    }

    public void SelectItem(bool isSelected) => textTitle.UpdateColorByKey(isSelected ? keyColorSel : keyColor);

    public void OnClickBtnItem()
    {
        StartAnimate();
        // Two halves of 0.15 s make 0.3 s. A tap during the flip starts no second flip but still
        // queues its own report, which TabBarViewController ignores if that tab is already
        // selected.
        Delay(animaeTime * 2, OnAnimateEnd);
    }

    public void StartAnimate()
    {
        if (!isActive)
        {
            flip = StartRoutine(AnimatFlip());
        }
    }

    public override void UpdateLanguage()
    {
        Log.Verbose("UITabBarItem UpdateLanguage ");
        base.UpdateLanguage();
    }

    private IEnumerable<Wait> AnimatFlip() => AnimateCommon.Flip(Object, Object, animaeTime, isH: true);

    private void OnAnimateEnd()
    {
        Log.Verbose("UITabBarItem OnClickBtnItem ");
        if (callbackClick is not null)
        {
            Log.Verbose("UITabBarItem OnClickBtnItem 2");
            callbackClick(this);
        }
    }
}
