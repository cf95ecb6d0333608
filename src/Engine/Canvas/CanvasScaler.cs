namespace Ombrix.Engine;

/// <summary>Scales the canvas on its object with the screen. A change takes effect at once.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set => Change(ref field, value); } = new(2048, 1536);

    /// <summary>0 keeps the reference's width, 1 its height.</summary>
    public float Match { get; set => Change(ref field, value); }

    internal float ScaleFactor
    {
        get
        {
            var ratio = Screen.Size / ReferenceResolution;
            return MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
        }
    }

    protected override void OnCreate() => Object.Get<Canvas>()?.Fit();

    private void Change<T>(ref T field, T value)
    {
        if (SetVisible(ref field, value) && Object is { IsActiveInScene: true })
        {
            Object.Get<Canvas>()?.Fit();
        }
    }
}
