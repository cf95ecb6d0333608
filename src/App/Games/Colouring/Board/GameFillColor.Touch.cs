/*
 * Turns the press, moves and release of one finger into a pan, a fill or a colour pick. The press
 * decides in isTouchDownPic whether the gesture counts, and the pinch code reads that flag too. A
 * fill waits for the release, because only then is it certain that the touch did not become a pan
 * or pinch.
 */
namespace Ombrix.Game;

public delegate void OnGameDidStrawDelegate();

// One finger on the picture: a tap fills or, with the eyedropper, picks a colour; a drag pans.
public sealed partial class GameFillColor
{
    private const string FillSound = "Merge_Click";
    private const string StrawSound = "LetterItemSel";

    /// <summary>The eyedropper's marker. While it is active, touches pick colours.</summary>
    public SceneObject objSpriteStraw = null!;

    /// <summary>Screen pixels of height, shared between top and bottom, in which the picture takes no touches.</summary>
    public int gamePicOffsetHeight;

    /// <summary>The finger that is on the picture. Further ones can only join it in a pinch.</summary>
    private int? fingerDown;

    private bool isTouchDownPic;
    private bool isHaveTouchMove;
    /// <summary>
    /// The picture's centre in the world when the finger went down, not the touched point.
    /// </summary>
    private Vector2 ptDownWorld;

    /// <summary>Called after the eyedropper has set <see cref="colorFill"/>.</summary>
    public OnGameDidStrawDelegate? callBackStraw { get; set; }

    public void ShowStraw(bool show) => objSpriteStraw.Active = show;

    public bool IsStrawActive() => objSpriteStraw.Active;

    private void OnFillColorTouchEvent(PointerEvent eventData, int status)
    {
        switch (status)
        {
            case FillColorTouchEvent.STATUS_TOUCH_DOWN when fingerDown is null:
                fingerDown = eventData.Id;
                onTouchDown(eventData.Position);
                break;
            case FillColorTouchEvent.STATUS_TOUCH_MOVE when fingerDown == eventData.Id:
                onTouchMove(eventData.Position - eventData.PressPosition);
                break;
            case FillColorTouchEvent.STATUS_TOUCH_UP when fingerDown == eventData.Id:
                fingerDown = null;
                // A cancelled touch must not fill, yet still goes through onTouchUp so that the
                // gesture ends.
                isTouchDownPic &= !eventData.IsCancelled;
                onTouchUp(eventData.Position);
                break;
        }
    }

    private void onTouchDown(Vector2 point)
    {
        Log.Verbose("onTouchDown:");
        (isHaveTouchMove, isHaveMultiTouch, ptDownWorld) = (false, false, PictureCentre);
        isTouchDownPic = isTouchInRangeOfPic(point);
        if (isTouchDownPic && IsStrawActive())
        {
            // The pick is complete on the press; clearing the flag keeps the same touch from
            // panning or filling afterwards.
            isTouchDownPic = false;
            PickColorAt(point);
        }
    }

    private void onTouchMove(Vector2 travel)
    {
        if (!isTouchDownPic)
        {
            return;
        }

        Log.Verbose($"onTouchMove:touch_move={travel.Length()}");
        // Once set, this stays set until the next press, so a finger that returns to its start
        // still does not fill.
        isHaveTouchMove |= travel.Length() > Common.TOUCH_MOVE_STEP_MIN;
        if (isHaveTouchMove && !isHaveMultiTouch)
        {
            // Travel counts from the press, so it is added to the centre of that moment: travels
            // of 10 and then 15 move the picture 15 in all, not 25.
            PictureCentre = ptDownWorld + Common.ScreenToWorldSize(mainCam, travel);
        }
    }

    private void onTouchUp(Vector2 point)
    {
        Log.Verbose("onTouchUp");
        if (!isTouchDownPic)
        {
            Log.Verbose("onTouchUp not isTouchDownPic");
        }
        else if (isHaveTouchMove)
        {
            Log.Verbose("onClickPic isHaveTouchMove");
        }
        else if (onFillColor(TexelAt(point)))
        {
            AudioPlay.main.PlayByKey(FillSound);
        }

        isTouchDownPic = false;
    }

    private void PickColorAt(Vector2 point)
    {
        var color = GetColorOfPosUV(TexelAt(point) / rtMainPaint!.Size);
        Log.Verbose($"OnPointerDown color={color}");
        objSpriteStraw.Transform.Position = mainCam.ScreenToWorld(point).WithZ(objSpriteStraw.Transform.Position.Z);
        // On a wholly clear texel the marker still moves, but the colour stays and no callback
        // runs.
        if (color.A > 0)
        {
            colorFill = color;
            AudioPlay.main.PlayByKey(StrawSound);
            callBackStraw?.Invoke();
        }
    }

    private Color GetColorOfPosUV(Vector2 uv) =>
        rtMainPaint!.GetPixel((int)(uv.X * rtMainPaint.Width), (int)(uv.Y * rtMainPaint.Height));

    private bool isTouchInRangeOfPic(Vector2 point)
    {
        // With a height of 1000 and an offset of 200, touches count from 100 to 900.
        var range = Rect.Around(Screen.Size / 2, Screen.Size - new Vector2(0, gamePicOffsetHeight));
        return rtMainPaint is not null && range.Contains(point)
            && meshTex.meshRender.Bounds.Contains(mainCam.ScreenToWorld(point));
    }

    /// <summary>The texel under a screen point, or the nearest one.</summary>
    private Vector2 TexelAt(Vector2 point)
    {
        var (bounds, size) = (meshTex.meshRender.Bounds, rtMainPaint!.Size);
        // The upper edge would give an index equal to the size, so 512 texels clamp to 511 at
        // most.
        return Vector2.Clamp((mainCam.ScreenToWorld(point) - bounds.Min) / bounds.Size * size, Vector2.Zero, size - Vector2.One);
    }
}
