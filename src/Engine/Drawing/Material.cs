namespace Ombrix.Engine;

/// <summary>
/// A shader with values for its named properties. A visual that has one draws its texture through the shader;
/// the result is kept until a property or a texture changes, so a shader costs nothing from frame to frame.
/// </summary>
public sealed class Material(Shader? shader = null)
{
    /// <summary>The property that takes the place of the visual's own texture, and a blit's source.</summary>
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Vector4> _numbers = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private (Texture? Source, long Versions) _resultKey;
    private Texture? _result;

    public Shader? Shader { get; } = shader;

    /// <summary>Multiplies what is drawn.</summary>
    public Color Color
    {
        get;
        set
        {
            field = value;
            Run.CurrentOrNone?.Invalidate();
        }
    } = Color.White;

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Color value) => Set(name, new Vector4(value.R, value.G, value.B, value.A));

    public void Set(string name, Vector4 value) => Store(_numbers, name, value);

    public void Set(string name, Texture? value) => Store(_textures, name, value);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => GetVector(name) is var v ? new Color(v.X, v.Y, v.Z, v.W) : default;

    /// <summary>Zero for a property that was never set.</summary>
    public Vector4 GetVector(string name) => _numbers.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>What a visual with this material shows in place of its own texture.</summary>
    internal Texture? Resolve(Texture? own)
    {
        var source = GetTexture(MainTexture) ?? own;
        if (source is null || Shader is null)
        {
            return source;
        }

        long versions = source.Version;
        foreach (var texture in _textures.Values)
        {
            versions += texture?.Version ?? 0;
        }

        if (_resultKey != (source, versions))
        {
            _result = _result?.Size == source.Size ? _result : new Texture(source.Width, source.Height);
            Shader.Apply(this, source, _result);
            _resultKey = (source, versions);
        }

        return _result;
    }

    private void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        if (!values.TryGetValue(name, out var old) || !EqualityComparer<T>.Default.Equals(old, value))
        {
            values[name] = value;
            _resultKey = default;
            Run.CurrentOrNone?.Invalidate();
        }
    }
}
