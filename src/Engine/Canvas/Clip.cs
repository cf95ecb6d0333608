namespace Ombrix.Engine;

/// <summary>Under a canvas: the object's children are seen and touched only inside its rectangle.</summary>
public sealed class Clip : Component
{
    internal static bool IsOn(SceneObject obj) => obj.Get<Clip>() is { Enabled: true };
}
