using System.Diagnostics;

namespace Ombrix.Resources;

/// <summary>Makes textures from any source. What is missing or does not decode gives null.</summary>
public static class LoadTexture
{
    /// <summary>The packaged picture, else the asset, else the plain file.</summary>
    public static Texture? LoadFileAuto(string? filePath) =>
        LoadFromResource(filePath)
        ?? (FileUtil.FileIsExistAsset(filePath) ? LoadFromAsset(filePath) : null)
        ?? LoadFromFile(filePath);

    /// <summary>
    /// The packaged picture, with or without its extension. All callers share it: copy it before writing to it.
    /// </summary>
    public static Texture? LoadFromResource(string? file)
    {
        var texture = Texture.FromResource(FileUtil.GetFileBeforeExtWithOutDot(file ?? ""));
        if (texture is null)
        {
            Log.Verbose($"LoadFromResource file={file}");
        }

        return texture;
    }

    /// <inheritdoc cref="LoadFromData"/>
    public static Texture? LoadFromAsset(string? file, bool isReadable = false)
    {
        var start = Stopwatch.GetTimestamp();
        // A picture of the content that does not decode is said by its name; one of the user's is judged by its caller.
        var texture = Decoded(FileUtil.ReadDataAsset(file), isReadable, file ?? "");
        if (Common.isAndroid)
        {
            Log.Verbose($"LoadFromAsset time tick={MillisecondsSince(start)}ms");
        }

        return texture;
    }

    /// <inheritdoc cref="LoadFromData"/>
    public static Texture? LoadFromFile(string? filePath, bool isReadable = false) =>
        Named(filePath, LoadFromData(FileUtil.ReadDataFromFile(filePath), isReadable));

    /// <summary>Decodes a PNG into 4-byte ARGB texels, or a JPEG into 3-byte RGB ones.</summary>
    /// <param name="isReadable">Says that the texels are going to be read, which then costs no second decoding.</param>
    public static Texture? LoadFromData(byte[]? data, bool isReadable = false) => Decoded(data, isReadable, name: "");

    private static Texture? Decoded(byte[]? data, bool isReadable, string name)
    {
        if (data is null)
        {
            return null;
        }

        var start = Stopwatch.GetTimestamp();
        var texture = isReadable ? Texture.DecodeTexels(data, name) : Texture.Decode(data, name);
        Log.Verbose($"LoadFromData time tick={MillisecondsSince(start)}ms");
        return texture;
    }

    /// <summary>A texture of raw RGBA bytes, bottom row first.</summary>
    public static Texture LoadFromRGBData(byte[] data, int w, int h)
    {
        var texture = new Texture(w, h, PixelFormat.Rgba32);
        texture.SetRawBytes(data);
        return texture;
    }

    public static Texture? LoadFromDataWithFormat(byte[]? data, PixelFormat format)
    {
        Log.Verbose($"LoadFromDataWithFormat 1 format={format}");
        var texture = Texture.Decode(data);
        Log.Verbose($"LoadFromDataWithFormat 2 format={texture?.Format}");
        if (texture is null || texture.Format == format)
        {
            return texture;
        }

        using (texture)
        {
            return texture.Copy(format);
        }
    }

    private static Texture? Named(string? path, Texture? texture)
    {
        texture?.Name = path ?? "";
        return texture;
    }

    private static long MillisecondsSince(long timestamp) => (long)Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
