namespace Ombrix.Game;

// Where the picture lies and how large it is: fitted by every layout pass, then moved by pinches and the wheel.
public sealed partial class GameFillColor : IWheelHandler
{
    public const float MAX_MULTI_TOUCH_SCALE = 256;

    /// <summary>In canvas units.</summary>
    private const float TopBarHeight = 160;

    private const float FitShare = 0.9f;
    private const float ZoomPerNotch = 1.25f;

    /// <summary>The area, in world units, into which the picture is fitted.</summary>
    private Rect rectMain;

    /// <summary>The touch has become a pinch, so it neither pans nor fills any more.</summary>
    private bool isHaveMultiTouch;

    /// <summary>The two fingers as they were last seen, in the world; null while there is no pinch.</summary>
    private (Vector2 Middle, float Distance)? pinch;

    /// <summary>The picture's size over its natural size.</summary>
    public float scaleGamePic { get; private set; } = 1;

    /// <summary>The scale at which the picture fits, which is also the smallest.</summary>
    public float scaleGamePicNormal { get; private set; } = 1;

    private Vector2 PictureCentre
    {
        get => meshTex.Transform.Position.XY();
        set => meshTex.Transform.Position = value.WithZ(meshTex.Transform.Position.Z);
    }

    public override void LayOut()
    {
        base.LayOut();
        LayoutMainPaint();
    }

    public void UpdateMainPaintSize(float w, float h)
    {
        meshTex.UpdateSize(w, h);
        sheet.Fit(new(w, h));
    }

    public void OnWheel(Vector2 position, float notches)
    {
        var pointer = mainCam.ScreenToWorld(position);
        Zoom(MathF.Pow(ZoomPerNotch, notches), pointer, pointer);
        if (scaleGamePic == scaleGamePicNormal)
        {
            PictureCentre = rectMain.Centre;
        }
    }

    public void onMultiTouchUp() => pinch = null;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!isTouchDownPic || Input.Touches is not [var first, var second])
        {
            onMultiTouchUp();
            return;
        }

        var (one, other) = (mainCam.ScreenToWorld(first.Position), mainCam.ScreenToWorld(second.Position));
        var (middle, distance) = ((one + other) / 2, Vector2.Distance(one, other));
        if (pinch is { Distance: > 0 } before)
        {
            onMultiTouchMove(before, middle, distance);
        }
        else
        {
            onMultiTouchDown(middle, distance);
        }
    }

    private void onMultiTouchDown(Vector2 middle, float distance) =>
        (pinch, isHaveMultiTouch, isHaveTouchMove) = ((middle, distance), true, true);

    private void onMultiTouchMove((Vector2 Middle, float Distance) before, Vector2 middle, float distance)
    {
        Zoom(distance / before.Distance, before.Middle, middle);
        pinch = (middle, distance);
    }

    /// <summary>Scales the picture so that what was under one point comes to lie under another.</summary>
    private void Zoom(float factor, Vector2 from, Vector2 to)
    {
        var before = scaleGamePic;
        SetScale(Math.Max(scaleGamePicNormal, Math.Min(before * factor, MAX_MULTI_TOUCH_SCALE)));
        PictureCentre = to + (PictureCentre - from) * (scaleGamePic / before);
    }

    private void SetScale(float scale)
    {
        scaleGamePic = scale;
        var size = UI.WorldSizeOf(rtMainPaint!) * scale;
        UpdateMainPaintSize(size.X, size.Y);
    }

    private void UpdatePaintRect()
    {
        var world = frameMainWorld.Size;
        var top = Common.CanvasToWorldHeight(mainCam, AppSceneBase.main.sizeCanvas, TopBarHeight) + Device.offsetTopWorld;
        var bottom = Device.offsetBottomWithAdBannerWorld;
        rectMain = Rect.Around(new(0, (bottom - top) / 2), new Vector2(world.X, world.Y - top - bottom) * FitShare);
    }

    private void LayoutMainPaint()
    {
        UpdatePaintRect();
        if (rtMainPaint is not null)
        {
            var natural = UI.WorldSizeOf(rtMainPaint);
            SetScale(scaleGamePicNormal = Common.GetBestFitScale(natural.X, natural.Y, rectMain.Width, rectMain.Height));
            Log.Verbose($"w_tex={rtMainPaint.Width} h_tex={rtMainPaint.Height} scalex={scaleGamePic}");
        }

        PictureCentre = rectMain.Centre;
    }
}
