using System.Text.Json;

namespace Ombrix.Tools;

// Thumbnails, the numbering of new drawings, and the files that all three jobs read and write.
public sealed partial class CreateMaskScene
{
    private const int ThumbSide = 256;
    private const int LongSide = 1024, ShortSide = 768;

    /// <summary>From this value on, a channel is within 0.05 of white.</summary>
    private const byte NearlyWhite = 243;

    public static void FillBgWhiteToAlpha(Texture tex) => tex.Recolour(texel =>
        texel is { R: >= NearlyWhite, G: >= NearlyWhite, B: >= NearlyWhite, A: >= NearlyWhite } ? LinePicture.Clear : texel);

    /// <summary>Makes and writes the thumbnail of a picture's mask.</summary>
    public void ConvertThumb(ColorItemInfo info)
    {
        using var mask = Read(info.picmask);
        if (mask is not null)
        {
            using var thumb = mask.FittedInto(ThumbSide, ThumbSide);
            Write(info.icon, thumb.EncodePng());
        }
    }

    /// <summary>Copies the drawings into the folder "draw_new", at the standard size, on a clear ground and numbered.</summary>
    public void CreateGuankaJsonFile()
    {
        var source = OnDisk($"{LevelParseFillColor.PictureFolder}/draw");
        if (!Directory.Exists(source))
        {
            Fail(source, "there is no such folder");
            return;
        }

        List<GuankaColorJsonItemInfo> listGuankaJson = [];
        foreach (var file in Directory.GetFiles(source).Order(StringComparer.Ordinal))
        {
            using var drawing = FileUtil.GetFileExt(file).ToLowerInvariant() is "png" or "jpg" ? Read(file) : null;
            if (drawing is not null)
            {
                Log.Verbose($"id={listGuankaJson.Count}:{Path.GetFileName(file)}");
                var isWide = drawing.Width > drawing.Height;
                using var fitted = drawing.FittedInto(isWide ? LongSide : ShortSide, isWide ? ShortSide : LongSide);
                FillBgWhiteToAlpha(fitted);
                listGuankaJson.Add(new($"{STR_PLACE}_{listGuankaJson.Count}"));
                Write($"{source}_new/{listGuankaJson[^1].id}.png", fitted.EncodePng());
            }
        }

        Write($"{source}_new/guanka.json", JsonSerializer.SerializeToUtf8Bytes(new { place = STR_PLACE, list = listGuankaJson }));
        Log.Verbose("CreateGuankaJsonFile Finished");
    }

    /// <summary>The full path of a file of the pack, in whichever app's assets the picture list lies.</summary>
    private static string OnDisk(string path)
    {
        var list = LevelParseFillColor.ListPath;
        var found = Path.IsPathRooted(list) ? null : ContentTree.Current.FindAsset(list);
        return Path.GetFullPath(Path.Combine(found?[..^list.Length] ?? ContentTree.Current.AssetsFolder, path));
    }

    private Texture? Read(string path)
    {
        var picture = Path.IsPathRooted(path)
            ? LoadTexture.LoadFromFile(path, isReadable: true)
            : LoadTexture.LoadFromAsset(path, isReadable: true);
        if (path.Length == 0)
        {
            Fail(LevelParseFillColor.ListPath, "an id leads out of the picture folder");
        }
        else if (picture is null)
        {
            Fail(path, "missing or not a picture");
        }

        return picture;
    }

    private void Write(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.Write(OnDisk(path), bytes);
            Log.Progress(path);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Fail(path, error.Message);
        }
    }

    private void Fail(string path, string reason)
    {
        if (failures.Add(path))
        {
            Log.Warning($"{path}: {reason}");
        }
    }
}
