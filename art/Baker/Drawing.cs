using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Playbox.Baker;

/// <summary>
/// Reads an SVG file and makes it self-contained: each file that it refers to is copied into its definitions,
/// under ids that cannot clash with its own.
/// </summary>
public sealed partial class Drawing
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] ViewportAttributes = ["width", "height", "viewBox", "id"];

    private readonly string sharedFolder;
    private readonly XElement definitions = new(Svg + "defs");
    private readonly Dictionary<string, string> prefixOfFile = [];
    private readonly Dictionary<string, string> wantedIds = [];

    private Drawing(Oven oven) => sharedFolder = Path.Combine(oven.ArtFolder, "shared");

    public static XElement Load(Oven oven, string file)
    {
        var drawing = new Drawing(oven);
        var root = drawing.Read(file, prefix: "");
        root.AddFirst(drawing.definitions);

        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        var missing = drawing.wantedIds.FirstOrDefault(wanted => !ids.Contains(wanted.Key)).Value;
        return missing == null ? root : throw new InvalidDataException($"{missing} refers to nothing");
    }

    private XElement Read(string file, string prefix)
    {
        var root = XElement.Load(file);
        if (root.Descendants(Svg + "text").Any())
        {
            throw new InvalidDataException($"{Path.GetFileName(file)} holds text, which would depend on the machine's fonts");
        }

        foreach (var attribute in root.DescendantsAndSelf().Attributes().ToList())
        {
            attribute.Value = attribute.Name.LocalName switch
            {
                "id" => prefix + attribute.Value,
                "href" => Resolve(attribute.Value, file, prefix),
                _ => Url().Replace(attribute.Value, url => $"url({Resolve(url.Groups[1].Value, file, prefix)})"),
            };
        }

        return root;
    }

    /// <summary>Turns "#id", "other.svg#id" or "other.svg" into a reference inside the finished drawing.</summary>
    private string Resolve(string reference, string file, string prefix)
    {
        var parts = reference.Split('#', 2);
        var id = (parts[0] == "" ? prefix : Import(parts[0], file)) + parts.ElementAtOrDefault(1);
        wantedIds[id] = $"\"{reference}\" in {Path.GetFileName(file)}";
        return "#" + id;
    }

    /// <summary>Returns the prefix of the imported file's ids, which is also the id of the file as a whole.</summary>
    private string Import(string name, string importer)
    {
        var beside = Path.GetFullPath(name, Path.GetDirectoryName(importer)!);
        var file = beside != importer && File.Exists(beside) ? beside : Path.GetFullPath(name, sharedFolder);
        if (!prefixOfFile.TryGetValue(file, out var prefix))
        {
            prefixOfFile[file] = prefix = $"file{prefixOfFile.Count}-";
            var root = Read(file, prefix);
            var inherited = root.Attributes()
                .Where(attribute => !attribute.IsNamespaceDeclaration && !ViewportAttributes.Contains(attribute.Name.LocalName));
            definitions.Add(new XElement(Svg + "g", new XAttribute("id", prefix), inherited, root.Elements()));
        }

        return prefix;
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex Url();
}
