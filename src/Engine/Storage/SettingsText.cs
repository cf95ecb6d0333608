using System.Globalization;
using System.Text;

namespace Ombrix.Engine;

/// <summary>
/// settings.json as it is written: one object on one line, whose texts escape only what JSON requires, so that a text
/// takes no more room than it took in any file that was read. A number is written in its shortest form that reads back
/// the same, which may be longer than the form read: 1e22 is written 1E+22.
/// </summary>
internal static class SettingsText
{
    /// <summary>The bytes of a file that holds nothing.</summary>
    public const int EmptyBytes = 2;

    /// <summary>The file of these members, in their order.</summary>
    public static byte[] Of(IEnumerable<KeyValuePair<string, object>> members)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in members)
        {
            Append(text.Length > 1 ? text.Append(',') : text, key, value);
        }

        return Encoding.UTF8.GetBytes(text.Append('}').ToString());
    }

    /// <summary>What one member adds to the file, the comma that parts it from another included.</summary>
    public static int BytesOf(string key, object value) => Encoding.UTF8.GetByteCount(Append(new(), key, value).ToString()) + 1;

    /// <summary>The bytes of a file whose members add <paramref name="memberBytes"/>.</summary>
    public static long FileBytes(long memberBytes) => memberBytes == 0 ? EmptyBytes : memberBytes + 1;

    private static StringBuilder Append(StringBuilder text, string key, object value)
    {
        Quote(text, key).Append(':');
        return value is double number
            ? text.Append(number.ToString("R", CultureInfo.InvariantCulture))
            : Quote(text, (string)value);
    }

    /// <summary>Half of a surrogate pair becomes a replacement character, as it does in any UTF-8.</summary>
    private static StringBuilder Quote(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var character in value)
        {
            _ = character switch
            {
                '"' => text.Append("\\\""),
                '\\' => text.Append("\\\\"),
                '\n' => text.Append("\\n"),
                '\r' => text.Append("\\r"),
                '\t' => text.Append("\\t"),
                '\b' => text.Append("\\b"),
                '\f' => text.Append("\\f"),
                < ' ' => text.Append($"\\u{(int)character:x4}"),
                _ => text.Append(character),
            };
        }

        return text.Append('"');
    }
}
