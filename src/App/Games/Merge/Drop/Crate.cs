namespace Ombrix.Game;

/// <summary>The box that the drop game's items fall into: its picture, its walls and the dead line across its mouth.</summary>
public sealed class Crate : Component
{
    /// <summary>Far thicker than they look, so that nothing is ever pushed through one.</summary>
    private const float WallDepth = 10;

    /// <summary>Of the walls in the picture, in the picture's own units.</summary>
    private const float DrawnWall = 0.36f;

    /// <summary>How far the walls rise above the dead line.</summary>
    private const float Rim = 0.3f;

    public SpriteDrawer picture = null!;
    public UIDeadLine deadLine = null!;
    public BoxCollider left = null!, right = null!, floor = null!, ceiling = null!;

    /// <summary>The least room between the walls' inner faces and the screen's left, bottom and right, in world units.</summary>
    public Vector3 marginPortrait, marginLandscape;

    // The greatest inner width, the dead line's height and the items' zoom: x in portrait, y in landscape.
    public Vector2 maxWidth, lineHeight, zoom;

    /// <summary>The room that items have: between the walls, from the floor to the top of the screen.</summary>
    public Rect Inside { get; private set; }

    /// <summary>Scales all items alike, so that the whole chain has room in either orientation.</summary>
    public float ItemZoom => Now(zoom);

    /// <summary>The nearest point at which a circle lies wholly inside.</summary>
    public Vector2 Clamp(Vector2 centre, float radius) =>
        Vector2.Clamp(centre, Inside.Min + new Vector2(radius), Inside.Max - new Vector2(radius));

    /// <summary>Fits the crate to the screen, clear of the status bar, the buttons and the ad banner.</summary>
    public void Fit()
    {
        var half = Common.GetWorldSize(AppSceneBase.main.mainCamera) / 2;
        var margin = Device.isLandscape ? marginLandscape : marginPortrait;
        var room = Rect.Between(
            new Vector2(margin.X, margin.Y + Device.offsetBottomWithAdBannerWorld) - half, half - new Vector2(margin.Z, 0));
        var inside = Inside = Rect.Around(room.Centre, room.Size with { X = Math.Clamp(room.Width, 1, Now(maxWidth)) });
        Stand(left, -Vector2.UnitX);
        Stand(right, Vector2.UnitX);
        Stand(floor, -Vector2.UnitY);
        Stand(ceiling, Vector2.UnitY);

        // The line sinks with the waiting item, which would otherwise hang in it and keep the game from ever ending.
        var line = Now(lineHeight) - Device.offsetTopWorld;
        deadLine.Span(new(inside.Centre.X, line), inside.Width);

        var scale = picture.Transform.LocalScale.X;
        var wall = DrawnWall * scale;
        var outline = Rect.Between(inside.Min - new Vector2(wall), new(inside.Right + wall, line + Rim));
        (picture.Transform.AnchoredPosition, picture.SlicedSize) = (outline.Centre, outline.Size / scale);
    }

    private static float Now(Vector2 setting) => Device.isLandscape ? setting.Y : setting.X;

    /// <summary>Stands a wall against one side of the inside, long enough to close the corners.</summary>
    private void Stand(BoxCollider wall, Vector2 side)
    {
        wall.Size = Vector2.Lerp(Inside.Size + new Vector2(2 * WallDepth), new Vector2(WallDepth), Vector2.Abs(side));
        wall.Transform.AnchoredPosition = Inside.Centre + side * (Inside.Size + new Vector2(WallDepth)) / 2;
    }
}

/// <summary>Marks a wall of the crate.</summary>
public sealed class BoardLine : UIView
{
    protected override void OnCreate() => Object.Name = GameMerge.NameBoardLine;
}
