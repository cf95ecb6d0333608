namespace Ombrix.Engine;

/// <summary>
/// Draws rectangles of one size in the world, each showing the whole texture, or plain colour when there is none.
/// </summary>
public sealed class QuadDrawer : Visual
{
    public Texture? Texture { get; set => SetVisible(ref field, value); }

    public Vector2 Size { get; set => SetVisible(ref field, value); } = Vector2.One;

    /// <summary>The middle of each rectangle, in local units.</summary>
    public Vector2[] Centres { get; set => SetVisible(ref field, value); } = [Vector2.Zero];

    public override Rect LocalBounds => Centres.Length == 0
        ? default
        : Rect.Between(Centres.Aggregate(Vector2.Min) - Size / 2, Centres.Aggregate(Vector2.Max) + Size / 2);

    internal override void Draw(Painter painter)
    {
        var texture = Shown(Texture);
        foreach (var centre in Centres)
        {
            if (texture is null)
            {
                painter.Fill(Rect.Around(centre, Size), Tint);
            }
            else
            {
                painter.Picture(texture, Rect.Around(centre, Size), Tint);
            }
        }
    }
}
