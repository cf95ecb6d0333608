namespace Ombrix.UIKit;

/// <summary>Placing, copying and measuring the objects of views.</summary>
public static class UI
{
    private static readonly Vector2 Middle = new(0.5f);

    public static void SetPosition(SceneObject node, Vector3 pt) => node.Transform.AnchoredPosition = pt.XY();

    public static Vector3 GetPosition(SceneObject node) => node.Transform.AnchoredPosition.WithZ(0);

    public static void SetActive(SceneObject node, bool isActive) => node.Active = isActive;

    /// <summary>Copies a template. The copy has the template's placement within <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T template, SceneObject? parent = null) where T : UIView => Template.Copy(template, parent);

    /// <summary>The <typeparamref name="T"/> of the first template that exists; each name is a resource path or a key.</summary>
    public static T? FindTemplate<T>(params ReadOnlySpan<string> names) where T : class
    {
        foreach (var name in names)
        {
            var template = MissingKeys.Probe(() => PrefabCache.main.Load(name) ?? PrefabCache.main.LoadByKey(name));
            if (template?.Get<T>() is { } found)
            {
                return found;
            }
        }

        MissingKeys.Report(KeyKind.Template, string.Join(" or ", names));
        return null;
    }

    /// <summary>Gives a copy its template's offsets.</summary>
    public static void ClonePrefabRectTransform(SceneObject template, SceneObject copy) =>
        copy.Transform.SetOffsets(template.Transform.OffsetMin, template.Transform.OffsetMax);

    /// <summary>Makes an empty object that fills its parent.</summary>
    public static SceneObject CreateStretched(string name, SceneObject? parent)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Stretch();
        return obj;
    }

    /// <summary>Makes an object fill its parent, less the system's bars.</summary>
    public static void FillSafeArea(SceneObject obj, Vector2 sizeCanvas)
    {
        var lowerLeft = Common.ScreenToCanvasSize(sizeCanvas, new(Device.offsetLeft, Device.offsetBottom));
        var upperRight = Common.ScreenToCanvasSize(sizeCanvas, new(Device.offsetRight, Device.offsetTop));
        Log.Verbose($"LayOutView oft_top={upperRight.Y} oft_bottom={lowerLeft.Y}");
        (obj.Transform.AnchorMin, obj.Transform.AnchorMax) = (Vector2.Zero, Vector2.One);
        obj.Transform.SetOffsets(lowerLeft, -upperRight);
    }

    /// <summary>
    /// Gives a widget the size of its content. One that is anchored anywhere but at the centre keeps its rectangle.
    /// </summary>
    public static void FitToContent(Transform widget, Vector2 size)
    {
        if (widget.AnchorMin == Middle && widget.AnchorMax == Middle)
        {
            widget.Size = size;
        }
    }

    /// <summary>Appends the children, or with <paramref name="all"/> every descendant, parents before their children.</summary>
    public static void GetChilds(SceneObject parent, List<SceneObject> list, bool all)
    {
        foreach (var child in parent.Children)
        {
            Log.Verbose($"{child.Name}");
            list.Add(child);
            if (all)
            {
                GetChilds(child, list, all);
            }
        }
    }

    public static Vector2 WorldSizeOf(Texture texture) => texture.Size / Sprite.PixelsPerUnit;

    /// <summary>The size before scaling: of the view's texture in world units, else of the rectangle.</summary>
    public static Vector2 GetContentSize(SceneObject obj) =>
        obj.Get<UIView>()?.texture is { Width: > 0, Height: > 0 } texture ? WorldSizeOf(texture) : obj.Transform.Size;

    /// <summary>The size as shown: of a sprite in the world, else of the rectangle at its own scale.</summary>
    public static Vector2 GetBoundSizeOfObject(SceneObject? obj)
    {
        if (!obj.IsAlive())
        {
            return Vector2.Zero;
        }

        return GetSpriteRenderer(obj)?.Bounds.Size ?? obj.Transform.Size * obj.Transform.LocalScale.XY();
    }

    /// <summary>What draws an object in the world: the renderer of its <see cref="UISprite"/>, else its own.</summary>
    public static SpriteDrawer? GetSpriteRenderer(SceneObject obj) =>
        obj.Get<UISprite>()?.objSp.Get<SpriteDrawer>() ?? obj.Get<SpriteDrawer>();

    public static T GetOrAddComponent<T>(this Component child) where T : Component, new() => child.Object.GetOrAdd<T>();
}
