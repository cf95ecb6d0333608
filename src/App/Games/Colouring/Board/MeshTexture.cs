namespace Ombrix.Game;

/// <summary>A texture on a rectangle in the world.</summary>
public sealed class MeshTexture : UIView
{
    private readonly List<Vector3> listPoint = [Vector3.Zero];
    private TouchCollider? meshCollider;

    /// <summary>In world units.</summary>
    public float width { get; private set; } = 2;

    /// <inheritdoc cref="width"/>
    public float height { get; private set; } = 2;

    public QuadDrawer meshRender => field ??= Object.GetOrAdd<QuadDrawer>();

    /// <summary>Adds the centre of a further rectangle, which shows from the next <see cref="Draw"/> on.</summary>
    public void AddPoint(Vector3 vec) => listPoint.Add(vec);

    public void EnableTouch(bool enable)
    {
        if (!enable)
        {
            meshCollider?.Remove();
        }

        meshCollider = enable ? Object.GetOrAdd<TouchCollider>() : null;
    }

    /// <summary>The corners round a centre: lower left, lower right, upper left, upper right.</summary>
    public Vector3[] GetverticeOfPoint(Vector3 pt)
    {
        var quad = Rect.Around(pt.XY(), new(width, height));
        return [new(quad.X, quad.Y, 0), new(quad.Right, quad.Y, 0), new(quad.X, quad.Top, 0), new(quad.Right, quad.Top, 0)];
    }

    public Material? GetMaterial() => meshRender.Material;

    public void UpdateMaterial(Material mat) => meshRender.Material = mat;

    public Texture? GetTexMain() => meshRender.Texture;

    /// <summary>Shows a texture at its natural size.</summary>
    public void UpdateTexture(Texture tex)
    {
        meshRender.Texture = tex;
        UpdateSize(tex.Width / Sprite.PixelsPerUnit, tex.Height / Sprite.PixelsPerUnit);
    }

    public void UpdateSize(float w, float h)
    {
        (width, height) = (w, h);
        Draw();
    }

    public void Draw()
    {
        Transform.Size = meshRender.Size = new(width, height);
        if (meshRender.Centres.Length != listPoint.Count)
        {
            meshRender.Centres = [.. listPoint.Select(point => point.XY())];
        }
    }

    protected override void OnCreate() => Draw();
}
