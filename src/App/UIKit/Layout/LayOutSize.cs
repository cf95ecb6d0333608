/*
 * Turns a rule for each axis into a new SizeDelta. UpdateSize asks Measure for each side, takes
 * off the margins, squares the result if asked and writes it; Apply repeats this when one side
 * copies the other. A null from Measure means that the side keeps its size, and it passes through
 * the subtraction unchanged. The property setters run the layout again, but plain fields such as
 * the ratios and targets count only from the next run.
 */
namespace Ombrix.UIKit;

/// <summary>Sizes its object, with a rule for each side. A side that its rule keeps is left wholly alone.</summary>
public class LayOutSize : LayOutBase
{
    public float ratioW = 1, ratioH = 1;
    public SceneObject? target, target2;

    /// <summary>The fixed size in landscape, while <c>enableLandscape</c> is on.</summary>
    public float widthH = 1, heightH = 1;

    /// <summary>The parent's edge for <see cref="Type.BETWEEN_SIDE_TARGET"/>.</summary>
    public SideType sideType;

    private float _width = 1, _height = 1;
    /// <summary>
    /// Held in canvas units and converted on each read, so a changed camera or canvas is picked up
    /// by the next run.
    /// </summary>
    private Vector2 _offsetMin, _offsetMax;
    private Type _typeX, _typeY;
    private TypeWidthHeightScale _typeWidthHeightScale;

    /// <summary>
    /// CONTENT is the default, and Measure answers null for it, so a side keeps its size until a
    /// rule is chosen.
    /// </summary>
    public enum Type
    {
        CONTENT,
        PARENT,
        TARGET,
        PARENT_MIN,
        PARENT_MAX,
        WIDTH,
        HEIGHT,
        MATCH_CONTENT,
        MATCH_PARENT,
        MATCH_TARGET,
        MATCH_PARENT_MIN,
        MATCH_PARENT_MAX,
        MATCH_WIDTH,
        MATCH_HEIGHT,
        BETWEEN_SIDE_TARGET,
        BETWEEN_TWO_TARGET,
        MATCH_VALUE,
        MATCH_VALUE_Canvas,
        Texture,
        ChildAll,
        Value,
        Value_Canvas,
    }

    public enum SideType
    {
        LEFT,
        RIGHT,
        UP,
        DOWN,
    }

    /// <summary>Makes the result a square of its shorter or its longer side.</summary>
    public enum TypeWidthHeightScale
    {
        NONE,
        MIN,
        MAX,
    }

    public float width { get => WidthInUse; set => Change(ref WidthInUse, value); }
    public float height { get => HeightInUse; set => Change(ref HeightInUse, value); }

    /// <summary>Taken off the result. Set in canvas units; read in the object's own.</summary>
    public Vector2 offsetMin { get => FromCanvas(_offsetMin); set => Change(ref _offsetMin, value); }

    /// <inheritdoc cref="offsetMin"/>
    public Vector2 offsetMax { get => FromCanvas(_offsetMax); set => Change(ref _offsetMax, value); }

    public Type typeX { get => _typeX; set => Change(ref _typeX, value); }
    public Type typeY { get => _typeY; set => Change(ref _typeY, value); }

    public TypeWidthHeightScale typeWidthHeightScale
    {
        get => _typeWidthHeightScale;
        set => Change(ref _typeWidthHeightScale, value);
    }

    /// <summary>
    /// Returned by reference so that the setter writes to the same field that the getter reads. A
    /// width set in landscape, with enableLandscape on, therefore leaves the portrait width
    /// untouched.
    /// </summary>
    private ref float WidthInUse => ref IsUseLandscape() ? ref widthH : ref _width;
    private ref float HeightInUse => ref IsUseLandscape() ? ref heightH : ref _height;

    /// <summary>
    /// Skips the Enable check that LayOut makes and runs a single pass, so a direct call can match
    /// a side to the other's old size.
    /// </summary>
    public void UpdateSize()
    {
        if (Transform.Parent is not { Size: var parent })
        {
            return;
        }

        // The banner comes off the height only. For a parent 400 wide, a ratio of 0.5 and x
        // offsets of 10 and 10, the width is 400 * 0.5 - 20 = 180.
        var margin = offsetMin + offsetMax + new Vector2(0, BannerOffset);
        var w = Measure(Axis.X, typeX, ratioW, parent) - margin.X;
        var h = Measure(Axis.Y, typeY, ratioH, parent) - margin.Y;
        if (typeWidthHeightScale != TypeWidthHeightScale.NONE)
        {
            // A kept side joins in with its current size and is then overwritten too: a measured
            // width of 300 and a kept height of 200 give 200 by 200 for MIN and 300 by 300 for
            // MAX.
            var (across, up) = (w ?? Transform.Size.X, h ?? Transform.Size.Y);
            w = h = typeWidthHeightScale == TypeWidthHeightScale.MIN ? MathF.Min(across, up) : MathF.Max(across, up);
        }

        Transform.SizeDelta = new(w ?? Transform.SizeDelta.X, h ?? Transform.SizeDelta.Y);
        if (Log.IsVerbose)
        {
            LogSize(parent, Transform.SizeDelta);
        }
    }

    /// <summary>
    /// Measure compares the axis with its own, so LEFT and RIGHT can only set a width, and UP and
    /// DOWN only a height.
    /// </summary>
    internal static (int Axis, int Side) AxisAndSideOf(SideType side) => side switch
    {
        SideType.LEFT => (Axis.X, -1),
        SideType.RIGHT => (Axis.X, 1),
        SideType.UP => (Axis.Y, 1),
        SideType.DOWN => (Axis.Y, -1),
        _ => default,
    };

    protected override void Apply()
    {
        UpdateSize();
        if (typeX == Type.MATCH_HEIGHT || typeY == Type.MATCH_WIDTH)
        {
            // The matched side takes what the other has just been given.
            UpdateSize();
        }
    }

    /// <summary>
    /// The ratio is left out for matched sides, fixed values and the gap between two targets. The
    /// MIN and MAX rules compare both parent sides whatever the axis: a 300 by 500 parent at ratio
    /// 0.5 gives 150 for MIN and 250 for MAX. A dead target, or a rule meant for the other axis,
    /// falls through to null.
    /// </summary>
    private float? Measure(int axis, Type type, float ratio, Vector2 parent) => type switch
    {
        Type.PARENT or Type.MATCH_PARENT => parent[axis] * ratio,
        Type.TARGET or Type.MATCH_TARGET when target.IsAlive() => target.Transform.Size[axis] * ratio,
        Type.PARENT_MIN or Type.MATCH_PARENT_MIN => MathF.Min(parent.X, parent.Y) * ratio,
        Type.PARENT_MAX or Type.MATCH_PARENT_MAX => MathF.Max(parent.X, parent.Y) * ratio,
        Type.MATCH_HEIGHT when axis == Axis.X => Transform.Size.Y,
        Type.MATCH_WIDTH when axis == Axis.Y => Transform.Size.X,
        Type.BETWEEN_SIDE_TARGET when target.IsAlive() && AxisAndSideOf(sideType).Axis == axis =>
            LayOutUtil.main.GetBetweenSideAndTargetSize(target, sideType) * ratio,
        Type.BETWEEN_TWO_TARGET when target.IsAlive() && target2.IsAlive() =>
            LayOutUtil.main.GetBetweenTwoTargetSize(target, target2, isHeight: axis == Axis.Y),
        Type.MATCH_VALUE or Type.Value => new Vector2(width, height)[axis],
        Type.MATCH_VALUE_Canvas or Type.Value_Canvas => FromCanvas(new(width, height))[axis],
        Type.ChildAll => LayOutUtil.main.SumOfChildren(Object, includeHide: true, axis) * ratio,
        _ => null,
    };

    private void LogSize(Vector2 parent, Vector2 size)
    {
        if (Object.Name == "Board")
        {
            var world = Common.GetWorldSize(AppSceneBase.main.mainCamera);
            Log.Verbose($"Board w_parent = {parent.X} h_parent={parent.Y} cam={world}");
        }

        if (typeX is Type.TARGET or Type.MATCH_TARGET)
        {
            Log.Verbose($"ScoreBg w = {size.X} name={Object.Name}");
        }

        if (typeY == Type.ChildAll)
        {
            Log.Verbose($"GetAllChildsHeight h={size.Y} ratioH={ratioH}");
        }
    }

    /// <summary>
    /// Zero is answered before the sprite check, and only a sprite's non-zero size needs the
    /// scene's camera and canvas; other objects already use canvas units.
    /// </summary>
    private Vector2 FromCanvas(Vector2 size)
    {
        if (size == Vector2.Zero || !IsSprite())
        {
            return size;
        }

        var (camera, canvas) = (AppSceneBase.main.mainCamera, AppSceneBase.main.sizeCanvas);
        return new(Common.CanvasToWorldWidth(camera, canvas, size.X), Common.CanvasToWorldHeight(camera, canvas, size.Y));
    }
}

/// <summary>Acts in landscape only, and with the landscape values.</summary>
public sealed class LayOutSizeH : LayOutSize
{
    /// <summary>
    /// Setting width or height while the device is in portrait still writes the portrait fields,
    /// which this layout does not use when it runs; widthH and heightH can be set in either
    /// orientation.
    /// </summary>
    public LayOutSizeH() => isOnlyForLandscape = enableLandscape = true;
}

/// <summary>Acts in portrait only.</summary>
public sealed class LayOutSizeV : LayOutSize
{
    public LayOutSizeV() => isOnlyForPortrait = true;
}
