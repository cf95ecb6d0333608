namespace Ombrix.Frame;

/// <summary>Directions in degrees, counter-clockwise from the positive x axis, from 0 to under 360.</summary>
public static class MathUtil
{
    /// <summary>The direction of a vector. The zero vector points down.</summary>
    public static float GetAngleOfPoint(Vector2 point) =>
        point == Vector2.Zero ? 270 : (float)(double.RadiansToDegrees(Math.Atan2(point.Y, point.X)) + 360) % 360;

    public static float GetAngleOfTwoPoint(Vector2 start, Vector2 end) => GetAngleOfPoint(end - start);
}
