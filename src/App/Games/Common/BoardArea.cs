namespace Ombrix.Game;

/// <summary>Where the pieces of a board may lie, in world units, and what they hit.</summary>
public static class BoardArea
{
    /// <summary>The world less a bar at the top, the banner at the bottom and the system's bars at the sides.</summary>
    public static Rect Below(float barHeightCanvas)
    {
        var half = Common.GetWorldSize(AppSceneBase.main.mainCamera) / 2;
        return Rect.Between(
            new Vector2(Device.offsetLeftWorld, Device.offsetBottomWithAdBannerWorld) - half,
            half - new Vector2(Device.offsetRightWorld, ToWorld(barHeightCanvas) + Device.offsetTopWorld));
    }

    public static float ToWorld(float heightCanvas) =>
        Common.CanvasToWorldHeight(AppSceneBase.main.mainCamera, AppSceneBase.main.sizeCanvas, heightCanvas);

    /// <summary>The centre nearest to the given one at which a piece of that size lies wholly inside the area.</summary>
    public static Vector2 Hold(this Rect area, Vector2 centre, Vector2 size) =>
        Vector2.Max(Vector2.Min(centre, area.Max - size / 2), area.Min + size / 2);

    /// <summary>Unlike <see cref="Rect.Contains"/>, a point on the edge does not count.</summary>
    public static bool Surrounds(this Rect area, Vector2 point) =>
        point.X > area.X && point.X < area.Right && point.Y > area.Y && point.Y < area.Top;
}
