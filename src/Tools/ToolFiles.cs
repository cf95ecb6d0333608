namespace Ombrix.Tools;

/// <summary>How the tools read and write their files. A failure ends the run with one line that names the file.</summary>
internal static class ToolFiles
{
    /// <summary>Flat colours show every artefact, and a store compresses its pictures once more.</summary>
    private const int JpegQuality = 92;

    public static Texture Load(string path) => LoadTexture.LoadFromFile(path) ?? throw Failure(path, "missing or not a picture");

    /// <summary>Writes JPEG for ".jpg" and PNG for any other name. The file is replaced in one step.</summary>
    public static void Save(Texture picture, string path) =>
        Guard(path, () => TextureUtil.SaveTextureToFile(picture, path, JpegQuality));

    public static void SaveResized(Texture picture, int width, int height, params ReadOnlySpan<string> paths)
    {
        using var resized = TextureUtil.ConvertSize(picture, width, height, picture.Format);
        foreach (var path in paths)
        {
            Save(resized, path);
        }
    }

    /// <summary>The "png" and "jpg" files directly in a folder, by name; none when there is no such folder.</summary>
    public static List<string> PicturesIn(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetFiles(folder).Where(file => Path.GetExtension(file) is ".png" or ".jpg").Order(StringComparer.Ordinal)]
        : [];

    /// <summary>In whole numbers, so that the side that fits exactly is not a texel short.</summary>
    public static Texture FittedInto(this Texture picture, int width, int height) =>
        picture.Width * height >= picture.Height * width
            ? TextureUtil.ConvertSize(picture, width, Math.Max(1, picture.Height * width / picture.Width))
            : TextureUtil.ConvertSize(picture, Math.Max(1, picture.Width * height / picture.Height), height);

    public static byte[] ReadAll(string path)
    {
        byte[] bytes = [];
        Guard(path, () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    public static void Guard(string path, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw Failure(path, error.Message);
        }
    }

    public static FatalException Failure(string path, string reason) => new($"{path}: {reason}", FatalException.WorkFailed);
}
