using System.Text.RegularExpressions;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// A shader written in SkSL. <c>main</c> gets the target's texel position, y up. Each <c>uniform shader</c> is the
/// material's texture of that name stretched over the target ("_MainTex" is the source), with alpha multiplied in.
/// Other uniforms are <c>float</c> or <c>float4</c> properties; <c>float2 _Size</c> is the target's size.
/// </summary>
internal sealed partial class SkSlShader(SKRuntimeEffect effect, string code) : Shader
{
    public static SkSlShader? Compile(string name, string code)
    {
        if (SKRuntimeEffect.CreateShader(code, out var errors) is { } effect)
        {
            return new SkSlShader(effect, code);
        }

        Log.Warning($"Shader/{name}.sksl: {errors.ReplaceLineEndings(" ")}");
        return null;
    }

    public override void Apply(Material material, Texture source, Texture target)
    {
        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (Match declared in NumberUniform().Matches(code))
        {
            var name = declared.Groups["name"].Value;
            var value = name == "_Size" ? new Vector4(target.Size, 0, 0) : material.GetVector(name);
            var length = declared.Groups["length"].Value is [var digit] ? digit - '0' : 1;
            float[] parts = [value.X, value.Y, value.Z, value.W];
            uniforms[name] = length == 1 ? (SKRuntimeEffectUniform)value.X : parts[..length];
        }

        using var children = new SKRuntimeEffectChildren(effect);
        var inputs = effect.Children
            .Select(name => Stretched(name == Material.MainTexture ? source : material.GetTexture(name), target))
            .ToList();
        foreach (var (name, input) in effect.Children.Zip(inputs))
        {
            children[name] = input;
        }

        using var shader = effect.ToShader(uniforms, children, FlipIn(target.Height, 1, 1));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        SkiaPixels.DrawInto(target, canvas => canvas.DrawPaint(paint));
        inputs.ForEach(input => input.Dispose());
    }

    /// <summary>The library names an effect's uniforms but does not tell their sizes.</summary>
    [GeneratedRegex(@"^\s*uniform\s+(float|half)(?<length>[234]?)\s+(?<name>\w+)", RegexOptions.Multiline)]
    private static partial Regex NumberUniform();

    private static SKShader Stretched(Texture? texture, Texture target)
    {
        if (texture is null)
        {
            return SKShader.CreateColor(SKColors.Transparent);
        }

        var scale = target.Size / texture.Size;
        var image = texture.Levels.For(Math.Max(scale.X, scale.Y));
        var matrix = FlipIn(target.Height, (float)target.Width / image.Width, (float)target.Height / image.Height);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaPixels.Smooth, matrix);
    }

    private static SKMatrix FlipIn(int height, float scaleX, float scaleY) =>
        SKMatrix.CreateScaleTranslation(scaleX, -scaleY, 0, height);
}
