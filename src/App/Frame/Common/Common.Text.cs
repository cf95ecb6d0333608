using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ombrix.Frame;

// Texts: blanks, numbers, colours and widths.
public static partial class Common
{
    private const float ChannelMax = 255;

    /// <summary>True for null, the empty text and exactly one space.</summary>
    public static bool BlankString([NotNullWhen(false)] string? str) => str is null or "" or " ";

    /// <inheritdoc cref="BlankString"/>
    public static bool isBlankString([NotNullWhen(false)] string? str) => BlankString(str);

    public static bool JsonDataContainsKey([NotNullWhen(true)] JsonNode? data, string key) => JsonUtil.ContainsKey(data, key);

    /// <summary>The integer that the text spells, or 0.</summary>
    public static int String2Int(string? str) => int.TryParse(str, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The number that the text spells, or 0.</summary>
    public static float String2Float(string? str) => float.TryParse(str, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>"red,green,blue", each from 0 to 255.</summary>
    public static string Color2RGBString(Color color) =>
        $"{(int)(color.R * ChannelMax)},{(int)(color.G * ChannelMax)},{(int)(color.B * ChannelMax)}";

    /// <summary>Reads "red,green,blue". With fewer parts the colour is black.</summary>
    public static Color RGBString2Color(string? strrgb) =>
        strrgb?.Split(',', 3) is { Length: 3 } rgb ? new Color(GetRGB(rgb, 0), GetRGB(rgb, 1), GetRGB(rgb, 2)) : Color.Black;

    /// <summary>Reads "red,green,blue" with an optional ",alpha". A part that is missing or no number counts as 0.</summary>
    public static Color RGBString2ColorA(string? strrgb)
    {
        var rgb = strrgb?.Split(',') ?? [];
        return new Color(GetRGB(rgb, 0), GetRGB(rgb, 1), GetRGB(rgb, 2), rgb.Length > 3 ? GetRGB(rgb, 3) : 1);
    }

    public static float GetRGB(string[] rgb, int idx) => String2Int(rgb.ElementAtOrDefault(idx)) / ChannelMax;

    /// <summary>The width of one line of text. It is measured in the face that draws it, whatever name is asked for.</summary>
    public static int GetStringLength(string text, string fontName, float fontSize) =>
        (int)MathF.Ceiling(Fonts.Measure(text, fontSize));

    /// <summary>The label of a plain button: its child named "Text".</summary>
    public static Label? GetButtonText(Button btn) => btn.Object.Child("Text")?.Get<Label>();

    public static float GetButtonTextWidth(Button btn, string str) =>
        GetButtonText(btn) is { } label ? GetStringLength(str, AppString.STR_FONT_NAME, label.FontSize) : 0;

    /// <summary>Sets a button's label and, on request, makes the button as wide as the label plus the offset.</summary>
    public static void SetButtonText(Button btn, string str, float offset, bool isFitWidth) =>
        SetButtonTextWidth(btn, str, Math.Max(offset, 0) + GetButtonTextWidth(btn, str), isFitWidth);

    public static void SetButtonTextWidth(Button btn, string str, float w, bool isFitWidth)
    {
        GetButtonText(btn)?.Text = str;
        if (isFitWidth)
        {
            btn.Transform.Size = btn.Transform.Size with { X = w };
        }
    }
}
