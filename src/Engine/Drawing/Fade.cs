namespace Ombrix.Engine;

/// <summary>Makes an object and everything under it see-through.</summary>
public sealed class Fade : Component
{
    public float Alpha { get; set => SetVisible(ref field, value); } = 1;

    internal static float Of(SceneObject obj) => obj.Get<Fade>() is { Enabled: true } fade ? fade.Alpha : 1;
}
