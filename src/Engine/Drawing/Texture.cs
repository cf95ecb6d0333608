using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>
/// A picture that can be drawn, read and written, and serve as a render target. Row 0 is the bottom row.
/// One that came from a file keeps only the file and the sizes at which it is drawn, until its texels are asked for.
/// </summary>
public sealed class Texture : IDisposable
{
    public const int MaxSide = 16384;

    private const string Damaged = "damaged or cut short", NoPicture = "not a PNG or JPEG";

    private byte[]? _encoded;
    private string? _file;
    private Texel[]? _texels;

    /// <summary>A texture that is clear, or black when its format has no alpha.</summary>
    public Texture(int width, int height, PixelFormat format = PixelFormat.Argb32)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(width, height));
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), MaxSide);
        (Width, Height, Format) = (width, height, format);
        Levels = new MipChain(this);
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public PixelFormat Format { get; }

    /// <summary>Says which picture this is, in logs and tests: usually its path.</summary>
    public string Name { get; set; } = "";

    public bool IsDisposed { get; private set; }

    /// <summary>Texel (x, y) is at x + y × <see cref="Width"/>. Call <see cref="Apply"/> after writing.</summary>
    public Span<Texel> Texels => (_texels ??= ReadTexels()).AsSpan(0, Width * Height);

    internal MipChain Levels { get; }

    /// <summary>What the texture holds now: its file, its texels, and its decoded images, the largest and the others.</summary>
    public TextureMemory Memory =>
        new(_encoded?.LongLength ?? 0, (_texels?.LongLength ?? 0) * Unsafe.SizeOf<Texel>(),
            Levels.Bytes.Largest, Levels.Bytes.Smaller);

    /// <summary>How a camera was held, as its file says.</summary>
    internal SKEncodedOrigin Origin { get; private set; } = SKEncodedOrigin.TopLeft;

    /// <summary>Grows with every <see cref="Apply"/>.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Decodes a PNG or JPEG; null when the bytes are not a whole picture. A JPEG gives <see cref="PixelFormat.Rgb24"/>.
    /// </summary>
    /// <param name="name">
    /// Names a picture of the app's own, which becomes the <see cref="Name"/>: one that does not decode, now or when it
    /// is first drawn, is then said in a warning, once a run. A caller that judges such bytes itself passes none.
    /// </param>
    public static Texture? Decode(byte[]? bytes, string name = "") => Decode(bytes, checkNow: true, name);

    /// <summary>
    /// Whether the bytes begin as a picture that the decoder knows, whole or cut short, so that some of it could be read.
    /// </summary>
    public static bool BeginsAPicture(byte[] bytes)
    {
        using var codec = SkiaPixels.Open(bytes);
        return codec is not null;
    }

    /// <summary>The same for a picture whose texels are going to be read, which spares decoding it a second time.</summary>
    /// <inheritdoc cref="Decode(byte[], string)" path="/param"/>
    public static Texture? DecodeTexels(byte[]? bytes, string name = "")
    {
        if (Decode(bytes, checkNow: false, name) is not { } texture)
        {
            return null;
        }

        texture._texels = texture.RentTexels();
        if (!SkiaPixels.DecodeInto(bytes!, texture.Texels))
        {
            SayUndecodable(name, Damaged);
            return null;
        }

        return texture;
    }

    /// <summary>
    /// The packaged picture at a resource path without its extension, loaded once in a run; null when there is none.
    /// </summary>
    public static Texture? FromResource(string? path)
    {
        var loaded = PerRun.Get<ResourceTextures>();
        if (path is null)
        {
            return null;
        }

        if (loaded.TryGetValue(path, out var texture) && !texture.IsDisposed)
        {
            return texture;
        }

        // A warning names the file, which has an extension and lies in one of the content's folders.
        var file = ContentTree.Current.FindResource(path, ResourceKind.Picture);
        texture = Decode(ContentTree.Current.ReadResource(path, ResourceKind.Picture), checkNow: false, path, file ?? path);
        if (texture is not null)
        {
            loaded[path] = texture;
        }

        return texture;
    }

    /// <summary>Whether <see cref="FromResource"/> would answer a picture for the path. Keeps nothing that it read.</summary>
    internal static bool IsPictureAt(string? path)
    {
        if (path is null)
        {
            return false;
        }

        if (PerRun.Get<ResourceTextures>().TryGetValue(path, out var loaded) && !loaded.IsDisposed)
        {
            return true;
        }

        // The check says what is wrong with the picture itself, so the decoding names none.
        using var texture = Decode(ContentTree.Current.ReadResource(path, ResourceKind.Picture), checkNow: false, name: "");
        return texture is not null;
    }

    /// <summary>Makes what was written to <see cref="Texels"/> show.</summary>
    public void Apply() => Apply(..);

    /// <summary>The same, and quicker, when only these rows were written.</summary>
    public void Apply(Range rows)
    {
        _texels ??= ReadTexels();
        _encoded = null;
        Version++;
        Levels.Update(rows);
        Run.CurrentOrNone?.Invalidate();
    }

    /// <summary>Coordinates outside the texture read its nearest edge.</summary>
    public Color GetPixel(int x, int y) => Texels[Math.Clamp(x, 0, Width - 1) + Math.Clamp(y, 0, Height - 1) * Width].ToColor();

    public void SetPixel(int x, int y, Color color) => Texels[x + y * Width] = Texel.From(color);

    /// <summary>Gives up the memory now: let go of <see cref="Texels"/> first. The texture is clear afterwards.</summary>
    public void Dispose()
    {
        if (_texels is not null)
        {
            Run.CurrentOrNone?.Texels.Return(_texels);
        }

        (IsDisposed, _encoded, _texels) = (true, null, null);
        Levels.Clear();
    }

    /// <summary>
    /// The file's picture at about 1 / 2^<paramref name="level"/> of its size when the decoder can do that, else whole.
    /// Null when the texture is not a file's.
    /// </summary>
    internal SKImage? DecodeImage(int level) => DecodeImage(1f / (1 << level));

    /// <summary>The file's picture at the nearest size that its decoder can make, at or above that share of it.</summary>
    /// <remarks>One that fails is drawn from its texels, which say so.</remarks>
    internal SKImage? DecodeImage(float scale) => _encoded is null ? null : SkiaPixels.Decode(_encoded, scale);

    /// <param name="file">What a warning calls the picture, when that is not its name.</param>
    private static Texture? Decode(byte[]? bytes, bool checkNow, string name, string? file = null)
    {
        using var codec = bytes is { Length: > 0 } ? SkiaPixels.Open(bytes) : null;
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > MaxSide)
        {
            // No bytes at all are a missing picture, which whoever asked for it knows best how to say.
            if (bytes is not null)
            {
                var why = bytes.Length == 0 ? "empty" : codec is null ? NoPicture : $"larger than {MaxSide} pixels";
                SayUndecodable(file ?? name, why);
            }

            return null;
        }

        var isJpeg = codec.EncodedFormat == SKEncodedImageFormat.Jpeg;
        var texture = new Texture(codec.Info.Width, codec.Info.Height, isJpeg ? PixelFormat.Rgb24 : PixelFormat.Argb32)
        {
            Name = name,
            _file = file,
        };
        (texture._encoded, texture.Origin) = (bytes, codec.EncodedOrigin);

        // A file that has its end mark can wait until it is drawn. JPEGs always do: most are backgrounds,
        // which are never needed at full size.
        var isWhole = isJpeg ? bytes is [.., 0xFF, 0xD9] : bytes.AsSpan(0, Math.Max(0, bytes!.Length - 4)).EndsWith("IEND"u8);
        if (isWhole && (isJpeg || !checkNow))
        {
            return texture;
        }

        if (SkiaPixels.Decode(bytes!, scale: 1) is not { } image)
        {
            SayUndecodable(file ?? name, Damaged);
            return null;
        }

        texture.Levels.Seed(image);
        return texture;
    }

    /// <summary>
    /// Once a run for each picture: a white or half-drawn picture says nothing of its own, not even which file it is.
    /// </summary>
    private static void SayUndecodable(string name, string why)
    {
        if (name.Length > 0 && Log.IsFirstWarning(nameof(SayUndecodable), name))
        {
            Log.Warning($"{name}: does not decode ({why}), so it is not drawn as it should be");
        }
    }

    private Texel[] ReadTexels()
    {
        var memory = RentTexels();
        var texels = memory.AsSpan(0, Width * Height);
        texels.Clear();
        var isDecoded = _encoded is not null && SkiaPixels.DecodeInto(_encoded, texels);
        if (_encoded is not null && !isDecoded)
        {
            SayUndecodable(_file ?? Name, Damaged);
        }

        if (!isDecoded && Format == PixelFormat.Rgb24)
        {
            texels.Fill(new Texel(0, 0, 0));
        }

        return memory;
    }

    /// <summary>Fresh memory of this size costs more than decoding into it, so that of disposed textures is used again.</summary>
    private Texel[] RentTexels() =>
        Run.CurrentOrNone?.Texels.Rent(Width * Height) ?? GC.AllocateUninitializedArray<Texel>(Width * Height);


    private sealed class ResourceTextures : Dictionary<string, Texture>, IDisposable
    {
        public void Dispose() => Values.ToList().ForEach(texture => texture.Dispose());
    }
}
