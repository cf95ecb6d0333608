namespace Ombrix.Resources;

// Operations on the text of a path. "/" is the only separator they know.
public static partial class FileUtil
{
    /// <summary>The text before the last dot of the whole path, even when that dot is in a folder's name.</summary>
    public static string GetFileBeforeExtWithOutDot(string filepath) => BeforeLast(filepath, '.');

    /// <summary>The text up to and including the last dot.</summary>
    public static string GetFileBeforeExt(string filepath) =>
        filepath.LastIndexOf('.') is >= 0 and var dot ? filepath[..(dot + 1)] : filepath;

    /// <summary>The file's name without folder and extension.</summary>
    public static string GetFileName(string filepath) => BeforeLast(filepath[(filepath.LastIndexOf('/') + 1)..], '.');

    /// <summary>The text after the last dot; empty when there is none.</summary>
    public static string GetFileExt(string filepath) =>
        filepath.LastIndexOf('.') is >= 0 and var dot ? filepath[(dot + 1)..] : "";

    /// <summary>The text before the last "/"; the whole path when there is none.</summary>
    public static string GetFileDir(string filepath) => BeforeLast(filepath, '/');

    /// <inheritdoc cref="GetFileDir"/>
    public static string GetLastDir(string filepath) => GetFileDir(filepath);

    private static string BeforeLast(string text, char mark) => text.LastIndexOf(mark) is >= 0 and var at ? text[..at] : text;
}
