using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// Turns one texture into another. Most are SkSL files among the resources; one that must be fast without a graphics
/// card is a subclass with a plain loop, made known by <see cref="Register"/>.
/// </summary>
public abstract class Shader
{
    /// <summary>The registered shader of that name, else the resource "Shader/NAME.sksl"; null when there is neither.</summary>
    public static Shader? Find(string name)
    {
        var known = PerRun.Get<Dictionary<string, Shader>>();
        if (!known.TryGetValue(name, out var shader)
            && ContentTree.Current.ReadResource("Shader/" + name, ResourceKind.Shader) is { } text)
        {
            shader = SkSlShader.Compile(name, Encoding.UTF8.GetString(text));
            if (shader is not null)
            {
                known[name] = shader;
            }
        }

        return shader;
    }

    public static void Register(string name, Shader shader) => PerRun.Get<Dictionary<string, Shader>>()[name] = shader;

    /// <summary>Writes every texel of <paramref name="target"/> and applies it.</summary>
    public abstract void Apply(Material material, Texture source, Texture target);
}
