namespace Ombrix.Engine;

/// <summary>
/// An object's placement: a rectangle held in its parent's rectangle by two anchors, with a depth, a rotation and a
/// scale about its pivot. x points right, y up and z away from the viewer. Setting a value that it already has is free.
/// </summary>
public sealed class Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool _isStale = true;
    private Rect _rect;
    private Matrix4x4 _localToWorld;

    internal Transform(SceneObject obj) => Object = obj;

    public SceneObject Object { get; }
    public Transform? Parent => Object.Parent?.Transform;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The object's origin, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between the anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The local z.</summary>
    public float Depth { get; set => Change(ref field, value); }

    /// <summary>Local angles in degrees, applied about z (anticlockwise), then x, then y.</summary>
    public Vector3 Rotation { get; set => Change(ref field, value); }

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>
    /// A second scale for passing animations, so that they never fight with layout over <see cref="LocalScale"/>.
    /// </summary>
    public float Swell { get; set => Change(ref field, value); } = 1;

    /// <summary>The rectangle in the object's own space, in which the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The rectangle's real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Where the pivot is, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, Depth);
        set => (AnchoredPosition, Depth) = (value.XY() - AnchorPoint, value.Z);
    }

    /// <summary>Where the pivot is in the world. Under a screen canvas the world's units are screen pixels.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The size in the world of one local unit along each axis.</summary>
    public Vector3 WorldScale => ScaleOf(LocalToWorld);

    /// <summary>The upright box in the world around the rectangle.</summary>
    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;
    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    public void SetOffsets(Vector2 min, Vector2 max) =>
        (SizeDelta, AnchoredPosition) = (max - min, Vector2.Lerp(min, max, Pivot));

    /// <summary>Makes the rectangle fill its parent's.</summary>
    public void Stretch() => (AnchorMin, AnchorMax, AnchoredPosition, SizeDelta) = (Vector2.Zero, Vector2.One, default, default);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>The origin for an object that has been scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    internal void PlaceInWorld(in Matrix4x4 world)
    {
        var local = Parent is not null && Matrix4x4.Invert(Parent.LocalToWorld, out var inverse) ? world * inverse : world;
        LocalPosition = local.Translation;
        LocalScale = Vector3.CopySign(ScaleOf(local) / (Swell == 0 ? 1 : Swell), LocalScale);
        if (Rotation is { X: 0, Y: 0 })
        {
            var across = new Vector2(local.M11, local.M12) * float.CopySign(1, LocalScale.X);
            Rotation = new(0, 0, float.RadiansToDegrees(MathF.Atan2(across.Y, across.X)));
        }
    }

    internal void Changed()
    {
        // A stale transform has only stale descendants, since refreshing one refreshes its ancestors first.
        if (!_isStale)
        {
            _isStale = true;
            for (var i = 0; i < Object.Children.Count; i++)
            {
                Object.Children[i].Transform.Changed();
            }
        }
    }

    private static Vector3 ScaleOf(in Matrix4x4 matrix) =>
        new(matrix.X.AsVector3().Length(), matrix.Y.AsVector3().Length(), matrix.Z.AsVector3().Length());

    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            Changed();
            Object.Invalidate();
        }
    }

    private void Refresh()
    {
        if (!_isStale)
        {
            return;
        }

        var size = AnchorSpan + SizeDelta;
        _rect = new Rect(-size * Pivot, size);

        // A flat scale of 0 in z would make the matrix useless for finding touches, and changes nothing that is drawn.
        var matrix = Matrix4x4.CreateScale(LocalScale.X * Swell, LocalScale.Y * Swell, LocalScale.Z == 0 ? 1 : LocalScale.Z);
        if (Rotation != Vector3.Zero)
        {
            var radians = Vector3.DegreesToRadians(Rotation);
            matrix *= Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        matrix.Translation = LocalPosition;
        _localToWorld = Parent is { } parent ? matrix * parent.LocalToWorld : matrix;
        _isStale = false;
    }
}
