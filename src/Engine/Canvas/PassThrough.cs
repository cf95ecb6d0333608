namespace Ombrix.Engine;

/// <summary>
/// Under a canvas: touches pass through the object and everything under it to what lies behind, though all of it is still
/// drawn. For something on its way out, which must neither take a touch nor hide one.
/// </summary>
public sealed class PassThrough : Component
{
    internal static bool IsOn(SceneObject obj) => obj.Get<PassThrough>() is { Enabled: true };
}
