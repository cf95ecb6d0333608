namespace Ombrix.Frame;

/// <summary>Escapes text for places that only take visible ASCII.</summary>
public static class TextUtil
{
    /// <summary>Writes blanks, control characters and everything beyond ASCII as <c>\uXXXX</c>.</summary>
    public static string GetUnicode(string text) =>
        string.Concat(text.Select(c => c is > ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:x4}"));
}
