namespace Ombrix.Game;

/// <summary>
/// A circular track on which items lie side by side, counter-clockwise. Lengths are in the units of the view that holds
/// the ring and the items; angles are in degrees.
/// </summary>
public sealed class ItemRing : Component
{
    public const float FullTurn = 360;

    /// <summary>The width of the track at the edge of the ring's picture, in its pixels.</summary>
    private const float TrackPixels = 20;

    /// <summary>The width of the centre's background, in widths of the item on it.</summary>
    private const float CentreBgSize = 1.5f;

    public UISprite uiCircle = null!, uiCenterItemBg = null!;

    /// <summary>The angle of the first item.</summary>
    public float angleStart;

    public float itemPosZ = -1;

    public Vector2 posCenter { get => Transform.AnchoredPosition; set => Transform.AnchoredPosition = value; }

    /// <summary>From the centre to the middle of the track.</summary>
    public float radiusCenter =>
        uiCircle.texture is { } picture ? WidthOf(uiCircle) / 2 * (1 - TrackPixels / picture.Width) : 1;

    public float Circumference => MathF.Tau * radiusCenter;

    public static float WidthOf(UIMergeItem item) => item.spriteItem.contentSize.X * item.Transform.LocalScale.X;

    /// <summary>The shorter way round from one angle to another; negative when that is clockwise.</summary>
    public static float Turn(float from, float to) => MathF.IEEERemainder(to - from, FullTurn);

    /// <summary>The same direction, from 0 to under a full turn.</summary>
    public static float Wrap(float angle) => (angle % FullTurn + FullTurn) % FullTurn;

    /// <summary>The point in a direction from the centre, at the items' depth.</summary>
    public Vector3 GetItemPositon(float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return (posCenter + radius * new Vector2(cos, sin)).WithZ(itemPosZ);
    }

    public Vector3 PointAt(float angle) => GetItemPositon(radiusCenter, angle);

    /// <summary>Half of the arc that an item covers.</summary>
    public float GetItemOffsetAngle(UIMergeItem item) => float.RadiansToDegrees(WidthOf(item) / radiusCenter / 2);

    /// <summary>The arc between the middles of two items that touch.</summary>
    public float StepBetween(UIMergeItem one, UIMergeItem other) => GetItemOffsetAngle(one) + GetItemOffsetAngle(other);

    /// <summary>The straight distance between two points of the track.</summary>
    public float DistanceTwoAngle(float one, float other) => Vector3.Distance(PointAt(one), PointAt(other));

    /// <summary>Gives each item its angle and, unless it is still on its way there, its place.</summary>
    public void Arrange(List<UIMergeItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.angle = GetItemAngle(items, i);
            if (!item.isAnimating)
            {
                item.Transform.LocalPosition = PointAt(item.angle);
            }
        }
    }

    /// <summary>Sizes the centre's background for an item of this width.</summary>
    public void FitCentreBg(float itemWidth)
    {
        var natural = uiCenterItemBg.contentSize.X;
        uiCenterItemBg.Transform.LocalScale = new Vector2(natural == 0 ? 1 : itemWidth / natural * CentreBgSize).WithZ(1);
    }

    private static float WidthOf(UISprite sprite) => sprite.contentSize.X * sprite.Transform.LocalScale.X;

    /// <summary>Where an item touches the one before it, which must have its angle already.</summary>
    private float GetItemAngle(List<UIMergeItem> items, int index) =>
        Wrap(index == 0 ? angleStart : items[index - 1].angle + StepBetween(items[index - 1], items[index]));
}
