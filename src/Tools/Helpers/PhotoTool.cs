namespace Ombrix.Tools;

/// <summary>An upright box in the world.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2;
}

/// <summary>Photographs one object of the world by itself, into "Screenshot.png" in the output folder.</summary>
public sealed class PhotoTool : Component
{
    /// <summary>Kept free for whatever is being photographed.</summary>
    public const int PhotoLayer = 30;

    private const int PhotoSide = 500;
    private const float CameraDistance = 10;

    /// <summary>A camera must see something, even of an object that draws nothing.</summary>
    private const float SmallestView = 0.01f;

    /// <summary>The one that was created last.</summary>
    public static PhotoTool? instance => PerRun.Find<PhotoTool>();

    public static void ChangeObjLayer(SceneObject obj, int layer) => obj.SelfAndDescendants().ForEach(each => each.Layer = layer);

    /// <summary>The smallest box around all that an object and its descendants draw, else an empty one at the origin.</summary>
    public static Bounds ClacBounds(SceneObject obj)
    {
        var corners = obj.GetAllInChildren<Visual>()
            .SelectMany(visual => new[] { visual.Bounds.Min, visual.Bounds.Max }, (visual, at) =>
                at.WithZ(visual.Transform.Position.Z))
            .DefaultIfEmpty()
            .ToList();
        var (pMin, pMax) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        ClacCenter(pMax, pMin, out var center);
        return new(center, pMax - pMin);
    }

    public static void ClacCenter(Vector3 max, Vector3 min, out Vector3 center)
    {
        center = (max + min) / 2;
        Log.Verbose($"center>{center}");
    }

    /// <summary>Renders a camera, saves the picture and answers it, without alpha.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect)
    {
        using var picture = Common.CaptureCamera(camera, rect, savepath: null, rect.Size);
        return picture.Copy(PixelFormat.Rgb24);
    }

    public Sprite? TakePhotoSprite(SceneObject? obj) =>
        TakePhotoTexture2D(obj) is { } photo ? TextureUtil.CreateSpriteFromTex(photo) : null;

    public Texture? TakePhotoTexture2D(SceneObject? obj)
    {
        if (!obj.IsAlive())
        {
            return null;
        }

        var layers = obj.SelfAndDescendants().ConvertAll(each => (Object: each, each.Layer));
        ChangeObjLayer(obj, PhotoLayer);
        var camera = CreateCamera(ClacBounds(obj));
        try
        {
            return CaptureCamera(camera, new Rect(0, 0, PhotoSide, PhotoSide));
        }
        finally
        {
            camera.Object.DestroyNow();
            layers.ForEach(before => before.Object.Layer = before.Layer);
        }
    }

    protected override void OnCreate() => PerRun.Set(this);

    /// <summary>Its object is hidden, or the screen would look through it.</summary>
    private static Camera CreateCamera(Bounds bounds)
    {
        var extents = bounds.Extents;
        Log.Verbose($"size>{bounds.Size}");
        Log.Verbose($"{extents.X} \u00A0 {extents.Y}");
        var holder = new SceneObject("CameraPhoto") { Active = false };
        holder.Transform.Position = bounds.Center - Vector3.UnitZ * (extents.Z + CameraDistance);
        return holder.Add<Camera>(camera =>
        {
            camera.LayerMask = 1 << PhotoLayer;
            camera.OrthographicSize = Math.Max(Math.Max(extents.X, extents.Y), SmallestView);
        });
    }
}
