namespace Ombrix.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, above the world. Its world units are screen pixels.</summary>
    Screen,

    /// <summary>Covers the camera's view, at a distance from it, among the things of the world.</summary>
    Camera,

    /// <summary>Stands in the world wherever its object does.</summary>
    World,
}

/// <summary>The root of a tree of interface elements, which are drawn in the order of the tree.</summary>
public sealed class Canvas : Component
{
    public CanvasMode Mode { get; set => Change(ref field, value); }

    /// <summary>For <see cref="CanvasMode.Camera"/>; the main camera when null.</summary>
    public Camera? Camera { get; set => Change(ref field, value); }

    public float Distance { get; set => Change(ref field, value); } = 5;

    /// <summary>A higher order is drawn on top.</summary>
    public int Order { get; set => SetVisible(ref field, value); }

    /// <summary>Screen pixels for one canvas unit.</summary>
    public float ScaleFactor => Object.Get<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>Sizes and places the canvas's rectangle for the screen as it is now.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World)
        {
            return;
        }

        var size = Screen.Size / ScaleFactor;
        var camera = Mode == CanvasMode.Camera ? Camera ?? Camera.Main : null;
        var scale = camera is null ? ScaleFactor : camera.HeightAt(Distance) / size.Y;
        Transform.Size = size;
        Transform.LocalScale = new Vector3(scale) / (Transform.Parent?.WorldScale ?? Vector3.One);
        Transform.Position = camera?.Transform.ToWorld(new(0, 0, Distance)) ?? new(Screen.Size / 2, 0);
    }

    protected override void OnCreate()
    {
        Object.Run.Graph.Canvases.Add(this);
        Fit();
    }

    protected override void OnFrame() => Fit();

    protected override void OnDestroy() => Object.Run.Graph.Canvases.Remove(this);

    private void Change<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value) && IsCreated)
        {
            Fit();
        }
    }
}
