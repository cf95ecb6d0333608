using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Playbox.Baker;

/// <summary>What is wrong with one drawing, said with its name, so that every output baked from it says it alike.</summary>
public sealed class DrawingException(string drawing, string reason) : Exception($"{drawing}: {reason}");

/// <summary>
/// Reads an SVG file and makes it self-contained: each file that it refers to is copied into its definitions,
/// under ids that cannot clash with its own.
/// </summary>
public sealed partial class Drawing
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] ViewportAttributes = ["width", "height", "viewBox", "id"];

    private readonly Oven oven;
    private readonly string sharedFolder;
    private readonly XElement definitions = new(Svg + "defs");
    private readonly Dictionary<string, string> prefixOfFile = [];
    private readonly Dictionary<string, (string File, string Reference)> wantedIds = [];

    private Drawing(Oven oven)
    {
        this.oven = oven;
        sharedFolder = Path.Combine(oven.ArtFolder, "shared");
    }

    /// <exception cref="DrawingException">The file, or one that it refers to, cannot be read or refers to nothing.</exception>
    public static XElement Load(Oven oven, string file)
    {
        var drawing = new Drawing(oven);
        var root = drawing.Read(file, prefix: "");
        root.AddFirst(drawing.definitions);
        root.AddAnnotation(new Origin(oven.NameOf(file)));

        var ids = root.DescendantsAndSelf().Attributes("id").Select(id => id.Value).ToHashSet();
        if (drawing.wantedIds.FirstOrDefault(wanted => !ids.Contains(wanted.Key)).Value is { File: { } referrer } missing)
        {
            throw new DrawingException(oven.NameOf(referrer), $"\"{missing.Reference}\" refers to nothing");
        }

        return root;
    }

    /// <summary>The drawing's own file, under the project, for what is said of it.</summary>
    public static string NameOf(XElement drawing) => drawing.Annotation<Origin>()?.Name ?? "a drawing";

    /// <summary>Reads the whole file first, so that a cut or mistyped one is said as such, with its own name.</summary>
    private XElement LoadFile(string file)
    {
        try
        {
            return XElement.Load(file);
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            throw new DrawingException(oven.NameOf(file), error.Message);
        }
    }

    private XElement Read(string file, string prefix)
    {
        var root = LoadFile(file);
        if (root.Descendants(Svg + "text").Any())
        {
            throw new DrawingException(oven.NameOf(file), "holds text, which would depend on the machine's fonts");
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
        wantedIds[id] = (file, reference);
        return "#" + id;
    }

    /// <summary>Returns the prefix of the imported file's ids, which is also the id of the file as a whole.</summary>
    private string Import(string name, string importer)
    {
        var beside = Path.GetFullPath(name, Path.GetDirectoryName(importer)!);
        var file = beside != importer && File.Exists(beside) ? beside : Path.GetFullPath(name, sharedFolder);
        if (!File.Exists(file))
        {
            throw new DrawingException(oven.NameOf(importer),
                $"refers to \"{name}\", which is neither beside it nor in {oven.NameOf(sharedFolder)}/");
        }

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

    private sealed record Origin(string Name);
}
