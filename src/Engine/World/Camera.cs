namespace Ombrix.Engine;

/// <summary>Looks along its object's z axis. The screen shows the world through the newest active camera.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Run.Current.Graph.Cameras is [.., var newest] ? newest : null;

    public bool IsOrthographic { get; set => Change(ref field, value); } = true;

    /// <summary>Half the height of the world that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set => Change(ref field, value); } = 5;

    /// <summary>A perspective camera's angle from bottom to top, in degrees.</summary>
    public float FieldOfView { get; set => Change(ref field, value); } = 60;

    public Color Background { get; set => SetVisible(ref field, value); } = Color.Black;

    /// <summary>Bit n is set when layer n is drawn and touched.</summary>
    public int LayerMask { get; set => SetVisible(ref field, value); } = ~0;

    /// <summary>Screen pixels, with the distance from the camera as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var projected = Vector4.Transform(point, Projection(Screen.Size));
        return new(projected.X / projected.W, projected.Y / projected.W, projected.Z);
    }

    /// <summary>The world point under a screen point, at the distance from the camera that z gives.</summary>
    public Vector3 ScreenToWorld(Vector3 point) =>
        Transform.ToWorld(new((point.XY() - Screen.Size / 2) * HeightAt(point.Z) / Screen.Height, point.Z));

    /// <summary>The point of the world's plane z = 0 that lies under a screen point.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ(-Transform.Position.Z)).XY();

    /// <summary>The height of the world that is seen at a distance.</summary>
    public float HeightAt(float distance) =>
        2 * (IsOrthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>From the world to the pixels of a view of that size; x and y are to be divided by w.</summary>
    internal Matrix4x4 Projection(Vector2 viewSize)
    {
        Matrix4x4.Invert(Transform.LocalToWorld, out var view);
        var (scale, middle) = (viewSize.Y / HeightAt(1), viewSize / 2);
        return view * (IsOrthographic
            ? new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, 0, 0, 1, 0, middle.X, middle.Y, 0, 1)
            : new Matrix4x4(scale, 0, 0, 0, 0, scale, 0, 0, middle.X, middle.Y, 1, 1, 0, 0, 0, 0));
    }

    protected override void OnActiveChanged(bool isActive)
    {
        var graph = Object.Run.Graph;
        graph.Cameras.Remove(this);
        if (isActive)
        {
            graph.Cameras.Add(this);
        }

        graph.FitCanvases();
    }

    private void Change<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value) && IsCreated)
        {
            Object.Run.Graph.FitCanvases();
        }
    }
}
