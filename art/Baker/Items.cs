using System.Text.Json;
using System.Xml.Linq;
using SkiaSharp;

namespace Playbox.Baker;

/// <summary>
/// Bakes art/items/ID.svg into every place whose level file lists ID, and tints the drawings in art/items/effects/
/// with the items' colours.
/// </summary>
public static class Items
{
    private const string PlaceList = "Assets/GameRes/place/place_list.json";
    private const string Pack = "Assets/GameRes/CloudRes";

    /// <summary>The size that the games give an item's picture, and at which a player's photo is saved.</summary>
    private static readonly SKSizeI ItemSize = new(512, 512);

    /// <summary>Shows the player's photos, or else the first place's pictures, so it has none of its own.</summary>
    private const string PhotoPlace = "Custom";

    private static readonly (string Drawing, string Key)[] RankEffects =
        [("cloud", "MergeCloud_"), ("ring", "Ring_"), ("trail", "TrailCirle_")];

    public static IEnumerable<Recipe> Recipes(Oven oven) =>
        Layers(oven).SelectMany(layer => ItemPictures(oven, layer)).Concat(Effects(oven));

    /// <summary>The base content and each app's overlay that has places of its own, as path prefixes.</summary>
    private static IEnumerable<string> Layers(Oven oven) =>
        Directory.GetDirectories(Path.Combine(oven.ContentFolder, "apps"))
            .Select(folder => $"apps/{Path.GetFileName(folder)}/")
            .Prepend("")
            .Where(layer => File.Exists(Path.Combine(oven.ContentFolder, layer + PlaceList)));

    private static IEnumerable<Recipe> ItemPictures(Oven oven, string layer)
    {
        foreach (var place in Ids(oven, layer + PlaceList, "places").Where(place => place != PhotoPlace))
        {
            foreach (var item in Ids(oven, $"{layer}{Pack}/Level/{place}.json", "items"))
            {
                var stem = $"{layer}{Pack}/Image/{place}/{item}";
                yield return new Recipe(stem + ".png", () => Picture(oven, item, ItemSize));
                yield return new Recipe(stem + "_particle.png", () => Tinted(oven, "particle", item));
            }
        }
    }

    private static IEnumerable<Recipe> Effects(Oven oven)
    {
        var chain = Ids(oven, $"{Pack}/Level/{Ids(oven, PlaceList, "places")[0]}.json", "items");
        return chain
            .SelectMany((item, rank) => RankEffects.Select(effect =>
                new Recipe($"{Pack}/Image/Effect/{effect.Key}{rank}.png", () => Tinted(oven, effect.Drawing, item))))
            .Append(new Recipe($"{Pack}/Image/Effect/BlueItemParticles.png", () => Picture(oven, "effects/particle", null)));
    }

    /// <summary>The ids in one array of a content file; none when this layer leaves the file to the base.</summary>
    private static List<string> Ids(Oven oven, string path, string array)
    {
        var file = Path.Combine(oven.ContentFolder, path);
        if (!File.Exists(file))
        {
            return [];
        }

        using var json = JsonDocument.Parse(File.ReadAllText(file));
        return [.. json.RootElement.GetProperty(array).EnumerateArray().Select(entry => entry.GetProperty("id").ToString())];
    }

    private static XElement Load(Oven oven, string name) =>
        Drawing.Load(oven, Path.Combine(oven.ArtFolder, "items", name + ".svg"));

    private static byte[] Picture(Oven oven, string name, SKSizeI? size) => Pictures.Bake(Load(oven, name), ".png", size);

    private static byte[] Tinted(Oven oven, string effect, string item)
    {
        var drawing = Load(oven, "effects/" + effect);
        drawing.SetAttributeValue("color", $"#{(uint)MainColour(Picture(oven, item, ItemSize)) & 0xFFFFFF:X6}");
        return Pictures.Bake(drawing, ".png");
    }

    /// <summary>The colour that covers most of a picture, a vivid one counting for more than a pale or dark one.</summary>
    private static SKColor MainColour(byte[] png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return bitmap.Pixels
            .Where(pixel => pixel.Alpha == byte.MaxValue)
            .CountBy(pixel => pixel)
            .MaxBy(area =>
            {
                area.Key.ToHsv(out _, out var saturation, out var brightness);
                return area.Value * (saturation + 1) * Math.Pow(brightness, 4);
            })
            .Key;
    }
}
