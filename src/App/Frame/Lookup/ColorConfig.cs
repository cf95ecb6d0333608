using System.Text.Json.Nodes;

namespace Ombrix.Frame;

/// <summary>The interface's colours by key. Without the colour file every key answers its default.</summary>
public sealed class ColorConfig
{
    public readonly JsonNode? rootJson = JsonUtil.Parse(FileUtil.ReadStringAuto("ConfigData/Color/Color.json"));

    public static ColorConfig main => PerRun.Get<ColorConfig>();

    /// <summary>The colour of a key that ought to exist; black when it does not.</summary>
    public Color GetColor(string key)
    {
        if (!JsonUtil.ContainsKey(rootJson, key))
        {
            MissingKeys.Report(KeyKind.Colour, key);
        }

        return GetColor(key, Color.Black);
    }

    /// <summary>The colour of an optional key.</summary>
    public Color GetColor(string key, Color defaultColor)
    {
        if (!JsonUtil.ContainsKey(rootJson, key))
        {
            Log.Verbose($"ColorConfig ContainsKey no key ={key}");
            return defaultColor;
        }

        var text = JsonUtil.GetString(rootJson, key, "");
        var color = Common.RGBString2ColorA(text);
        Log.Verbose($"ColorConfig GetColor str ={text} cr={color}");
        return color;
    }
}
