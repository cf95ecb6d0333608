namespace Ombrix.UIKit;

/// <summary>Scales its object, in proportion, to fit into or to cover its parent or the screen.</summary>
public sealed class LayOutScale : LayOutBase
{
    public SceneObject? target;
    public float ratio = 1;

    private Type _scaleType;
    private Vector2 _offsetMin, _offsetMax;

    public enum Type
    {
        /// <summary>Fits into the parent.</summary>
        MIN,

        /// <summary>Covers the parent.</summary>
        MAX,

        /// <summary>Covers the screen, and moves to its centre.</summary>
        SCREEN_MAX,

        /// <summary>Follows the target's scale.</summary>
        TARGET,

        ByX,
        ByY,
    }

    public Type scaleType { get => _scaleType; set => Change(ref _scaleType, value); }

    /// <summary>Taken off the parent's size before fitting.</summary>
    public Vector2 offsetMin { get => _offsetMin; set => Change(ref _offsetMin, value); }

    /// <inheritdoc cref="offsetMin"/>
    public Vector2 offsetMax { get => _offsetMax; set => Change(ref _offsetMax, value); }

    public void UpdateType(Type type)
    {
        _scaleType = type;
        Apply();
    }

    public void ScaleObj(SceneObject obj, bool isMaxFit)
    {
        if (ContentSize(obj) is not { } content || Transform.Parent is not { } parent)
        {
            return;
        }

        var box = parent.Size - offsetMin - offsetMax;
        var scale = content.X == 0 || content.Y == 0 ? 1 : ratio * scaleType switch
        {
            Type.ByX => box.X == 0 ? 1 : box.X / content.X,
            Type.ByY => box.Y == 0 ? 1 : box.Y / content.Y,
            _ when isMaxFit => Common.GetMaxFitScale(content.X, content.Y, box.X, box.Y),
            _ => Common.GetBestFitScale(content.X, content.Y, box.X, box.Y),
        };
        Log.Verbose($"LayOutScale scale={scale} w_parent={box.X} h_parent={box.Y} w={content.X} h={content.Y}");
        SetScale(obj, scale);
    }

    public void ScaleObjByTarget(SceneObject obj)
    {
        if (target.IsAlive())
        {
            SetScale(obj, target.Transform.LocalScale.X * ratio);
        }
    }

    protected override void Apply()
    {
        switch (scaleType)
        {
            case Type.MIN or Type.MAX or Type.ByX or Type.ByY:
                ScaleObj(Object, isMaxFit: scaleType != Type.MIN);
                break;
            case Type.SCREEN_MAX when Transform.Size is { X: not 0, Y: not 0 } size:
                Log.Verbose($"{Transform.Rect}");
                var canvas = AppSceneBase.main.sizeCanvas;
                SetScale(Object, Common.GetMaxFitScale(size.X, size.Y, canvas.X, canvas.Y));
                Transform.Position = new(Screen.Width / 2, Screen.Height / 2, 0);
                break;
            case Type.TARGET:
                ScaleObjByTarget(Object);
                break;
        }
    }

    /// <summary>Waits, since the picture to be fitted is usually given just after the object is made.</summary>
    protected override void OnCreate() => Log.Verbose("LayOutScale OnCreate");

    protected override void OnStart() => Delay(0, LayOut);

    private static void SetScale(SceneObject obj, float scale) => obj.Transform.LocalScale = new(scale, scale, 1);

    /// <summary>Null for a picture that has no texture yet.</summary>
    private Vector2? ContentSize(SceneObject obj)
    {
        if (IsSprite())
        {
            return GetSpriteRenderer(obj)?.Sprite?.Size;
        }

        var (raw, image) = (obj.Get<RawImage>(), obj.Get<Image>());
        if (raw is null && image is null)
        {
            return obj.Transform.Size;
        }

        return (raw?.Texture ?? image?.Sprite?.Texture)?.Size;
    }
}
