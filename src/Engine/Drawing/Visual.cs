namespace Ombrix.Engine;

/// <summary>
/// A component that draws. Under a <see cref="Canvas"/>, visuals are drawn in the order of the tree and can take
/// touches; elsewhere they are drawn far to near, and touches find their objects through colliders.
/// </summary>
public abstract class Visual : Component
{
    /// <summary>Multiplies what is drawn.</summary>
    public Color Color { get; set => SetVisible(ref field, value); } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Material? Material { get; set => SetVisible(ref field, value); }

    /// <summary>Outside a canvas, a higher order is drawn on top whatever the depth.</summary>
    public int Order { get; set => SetVisible(ref field, value); }

    /// <summary>Under a canvas: whether a touch on its rectangle stops here instead of reaching what is behind.</summary>
    public bool TakesTouches { get; set; } = true;

    /// <summary>The area that it covers, in the object's own space.</summary>
    public virtual Rect LocalBounds => Transform.Rect;

    /// <summary>The upright box in the world around <see cref="LocalBounds"/>.</summary>
    public Rect Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    private protected Color Tint => Material is null ? Color : Color * Material.Color;

    internal abstract void Draw(Painter painter);

    private protected Texture? Shown(Texture? own) => Material is null ? own : Material.Resolve(own);
}
