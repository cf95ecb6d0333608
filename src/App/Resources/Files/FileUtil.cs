using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Ombrix.Resources;

/// <summary>
/// Reads the app's data from wherever it lies: the packaged resources (found without their extension), the package's assets
/// folder, the downloaded resource pack or a plain file. What is missing, unreadable or empty reads as null.
/// </summary>
public static partial class FileUtil
{
    public const string JAVA_CLASS_FILEUTIL = "com.ombrix.common.FileUtil";

    /// <summary>Whether resource packs are in use; an existing absolute path then counts as an asset.</summary>
    public static bool isCloudRes => ResManager.IsDeveloperRun || CloudRes.main.enable;

    /// <summary>The bytes of the packaged text resource, else of the asset, else of the plain file.</summary>
    public static byte[]? ReadDataAuto(string? filePath) =>
        ReadDataFromResources(filePath)
        ?? (FileIsExistAsset(filePath) ? ReadDataAsset(filePath) : null)
        ?? ReadDataFromFile(filePath);

    public static string? ReadStringAuto(string? filePath) => Decode(ReadDataAuto(filePath));

    public static byte[]? ReadDataFromResources(string? file) => ReadDataFromFile(FindResource(file, ResourceKind.Text));

    public static string? ReadStringFromResources(string? file) => Decode(ReadDataFromResources(file));

    /// <summary>Whether the path is a plain file, a packaged resource of any kind or an asset.</summary>
    public static bool FileIsExist([NotNullWhen(true)] string? file) =>
        File.Exists(file) || FileIsExistResource(file) || FileIsExistAsset(file);

    public static bool FileIsExistResource([NotNullWhen(true)] string? file) => FindResource(file, ResourceKind.Any) is not null;

    public static bool FileIsExistAsset([NotNullWhen(true)] string? file) =>
        !Common.BlankString(file) && (FindAsset(file) is not null || AskAndroid<bool>("FileIsExistAsset", file));

    public static byte[]? ReadDataAsset(string? file)
    {
        if (Common.BlankString(file))
        {
            return null;
        }

        return FindAsset(file) is { } found ? ReadDataFromFile(found) : AskAndroid<byte[]>("ReadDataAsset", file);
    }

    public static string? ReadStringAsset(string? file)
    {
        var text = Decode(ReadDataAsset(file));
        if (text is null)
        {
            Log.Verbose($"ReadStringAsset data is null file={file}");
        }

        return text;
    }

    /// <inheritdoc cref="ReadStringAsset"/>
    public static string? ReadString2(string? file) => ReadStringAsset(file);

    public static byte[]? ReadDataFromFile(string? filePath)
    {
        try
        {
            return File.Exists(filePath) && File.ReadAllBytes(filePath) is [_, ..] bytes ? bytes : null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return null;
        }
    }

    /// <inheritdoc cref="ReadDataFromFile"/>
    public static byte[]? ReadDataAssetIos(string? filePath) => ReadDataFromFile(filePath);

    public static string? ReadStringFromFile(string? filePath) => Decode(ReadDataFromFile(filePath));

    /// <inheritdoc cref="ReadStringFromFile"/>
    public static string? ReadStringFromRawFile(string? file) => ReadStringFromFile(file);

    /// <summary>On Android, an encoded picture as raw RGBA pixels; elsewhere null. Safe from any thread.</summary>
    public static byte[]? ReadRGBDataFromByte(byte[] data) => AskAndroid<byte[]>("ReadRGBDataFromByte", data);

    /// <summary>On Android, a picture asset as raw RGBA pixels; elsewhere the asset's bytes as they are.</summary>
    public static byte[]? ReadRGBDataAsset(string file) =>
        Common.isAndroid ? AskAndroid<byte[]>("ReadRGBDataAsset", file) : ReadDataAsset(file);

    /// <summary>Replaces the file in one step.</summary>
    public static void WriteStringToFile(string filePath, string strcontent) => AtomicFile.Write(filePath, strcontent);

    /// <summary>The file of the packaged resource that a path names, with or without an extension.</summary>
    internal static string? FindResource(string? file, ResourceKind kind) =>
        Common.BlankString(file) ? null : ContentTree.Current.FindResource(GetFileBeforeExtWithOutDot(file), kind);

    /// <summary>Calls the Android side's asset reader; in other builds the answer is null, false or 0.</summary>
    internal static T? AskAndroid<T>(string method, params object?[] arguments) =>
        Common.isAndroid ? AndroidStorage.Call<T>(JAVA_CLASS_FILEUTIL, method, arguments) : default;

    /// <summary>The file of an asset that can be read without the Android side.</summary>
    private static string? FindAsset(string file)
    {
        if (!Path.IsPathRooted(file))
        {
            return Common.isAndroid ? null : ContentTree.Current.FindAsset(file);
        }

        // The editor and the screenshot maker name assets by their full path; the app's overlay applies to those too.
        var assets = ContentTree.Current.AssetsFolder + "/";
        if (file.StartsWith(assets, StringComparison.Ordinal))
        {
            return ContentTree.Current.FindAsset(file[assets.Length..]);
        }

        return File.Exists(file) && isCloudRes ? file : null;
    }

    private static string? Decode(byte[]? utf8) => utf8 is null ? null : Encoding.UTF8.GetString(utf8).TrimStart('\uFEFF');
}
