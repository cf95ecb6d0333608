namespace Ombrix.UIKit;

/// <summary>
/// The base of the components that place, size or scale an object or its children. They work from what is on the screen
/// now, so running one again is always safe. Objects that carry one, and their targets, are anchored at their parent's centre.
/// </summary>
public abstract class LayOutBase : Component
{
    public DispLayVertical dispLayVertical;
    public DispLayHorizontal dispLayHorizontal;
    public bool enableLayout = true;

    /// <summary>Hidden children keep their place.</summary>
    public bool enableHide;

    /// <summary>Sizes take their landscape values in landscape.</summary>
    public bool enableLandscape;

    /// <summary>The object keeps clear of the ad banner.</summary>
    public bool enableOffsetAdBanner;

    public bool isOnlyForLandscape, isOnlyForPortrait;

    /// <summary>The gaps between columns and between rows.</summary>
    public Vector2 space;

    public Align align = Align.CENTER, alignX = Align.CENTER, alignY = Align.CENTER;

    public enum DispLayVertical
    {
        TOP_TO_BOTTOM,
        BOTTOM_TO_TOP,
    }

    public enum DispLayHorizontal
    {
        LEFT_TO_RIGHT,
        RIGHT_TO_LEFT,
    }

    public enum Align
    {
        UP,
        DOWN,
        LEFT,
        RIGHT,
        CENTER,
        UP_LEFT,
        UP_RIGHT,
        DOWN_LEFT,
        DOWN_RIGHT,
        Horizontal,
        Vertical,
        SAME_POSTION,
        Ratio,
    }

    /// <summary>The banner's height in the object's units when the object is to keep clear of it, else 0.</summary>
    protected float BannerOffset => enableOffsetAdBanner ? LayOutUtil.BannerHeight(inWorld: IsSprite()) : 0;

    public static SpriteDrawer? GetSpriteRenderer(SceneObject obj) => UI.GetSpriteRenderer(obj);

    public void LayOut()
    {
        if (Enable())
        {
            Apply();
        }
    }

    public bool Enable() => enableLayout && !(Device.isLandscape ? isOnlyForPortrait : isOnlyForLandscape);

    public bool IsUseLandscape() => enableLandscape && Device.isLandscape;

    /// <summary>Whether the object is drawn in the world, and so is measured in world units.</summary>
    public bool IsSprite() => Object.Get<UISprite>() is not null || Object.Get<SpriteDrawer>() is not null;

    public int GetChildCount(bool includeHide = true) => LayOutUtil.main.GetChildCount(Object, includeHide);

    /// <summary>The component's work, run only while it is enabled.</summary>
    protected abstract void Apply();

    protected override void OnCreate() => LayOut();

    protected override void OnStart() => LayOut();

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        LayOut();
    }
}
