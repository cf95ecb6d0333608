/*
 * Finds template files by path, reads them into TemplateNode trees and keeps one built object per
 * path. Load calls Find for the definition and hands it to TemplateBuilder; Find calls Read, which
 * goes down the JSON through ReadNode and ReadMember and comes back to Find for each "from". Both
 * steps run inside Unless, which stops a path that needs itself. Component fields and overrides
 * stay as JSON in the nodes until a build uses them.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>Reads each template file once in a run.</summary>
internal sealed class TemplateLibrary
{
    private static readonly JsonDocumentOptions Syntax =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// Static, so the lists outlive a run and are shared between runs, unlike the dictionaries
    /// below.
    /// </summary>
    private static readonly ConcurrentDictionary<Assembly, ILookup<string, Type>> ComponentTypes = new();

    private readonly Dictionary<string, TemplateNode> _definitions = [];
    private readonly Dictionary<string, SceneObject> _templates = [];
    private readonly HashSet<string> _beingRead = [];
    /// <summary>
    /// Kept apart from _beingRead because reading is finished before building starts: the one
    /// catches a circle of "from", the other a template whose build loads itself.
    /// </summary>
    private readonly HashSet<string> _beingBuilt = [];

    public static TemplateLibrary Current => PerRun.Get<TemplateLibrary>();

    /// <summary>Loads what the first template would have to wait for: the reader and the lists of component types.</summary>
    public static void Prepare(IEnumerable<Assembly> assemblies)
    {
        JsonElement.Parse("""{ "a": [0.5] }""", Syntax);
        foreach (var assembly in assemblies.Prepend(typeof(Component).Assembly))
        {
            ComponentTypes.GetOrAdd(assembly, ListComponentTypes);
        }
    }

    /// <summary>
    /// Answers null for a null path or one without a file. What a failed build throws goes to the
    /// caller and nothing is stored, so the next call builds again.
    /// </summary>
    public SceneObject? Load(string? path)
    {
        if (path is null || Find(path) is not { } definition)
        {
            return null;
        }

        // A kept object that is no longer alive is built anew from the same definition, without
        // reading the file again.
        if (!_templates.TryGetValue(path, out var template) || !template.IsAlive())
        {
            _templates[path] = template = Unless(_beingBuilt, path, () => TemplateBuilder.Build(Run.Current, definition));
            template.Definition = definition;
        }

        return template;
    }

    public TemplateNode? Find(string path)
    {
        // Only a found file is remembered; a path without one is looked up again at the next call.
        if (!_definitions.TryGetValue(path, out var definition)
            && ContentTree.Current.FindResource(path, ResourceKind.Template) is { } file)
        {
            // Stored after the read. If "a" is from "b" and "b" from "a", the second Find("a")
            // therefore still misses here, and Unless refuses it.
            _definitions[path] = definition = Unless(_beingRead, path, () => Read(path + ".prefab", file));
        }

        return definition;
    }

    /// <summary>Does the work on a path unless that path is already under way, which means that it refers to itself.</summary>
    internal static T Unless<T>(HashSet<string> underWay, string path, Func<T> work)
    {
        // Stands before the try, so that a refused second entry does not remove the mark of the
        // first, which is still at work.
        if (!underWay.Add(path))
        {
            throw new TemplateException($"{path}.prefab: refers to itself");
        }

        try
        {
            return work();
        }
        finally
        {
            underWay.Remove(path);
        }
    }

    /// <summary>Of two namesakes, a bare name means the one in the outer namespace and "Inner.Name" the other.</summary>
    private static Type? FindComponentType(string name) => Run.Current.Options.Assemblies
        .Append(typeof(Component).Assembly)
        .SelectMany(assembly => ComponentTypes.GetOrAdd(assembly, ListComponentTypes)[name.Split('.')[^1]]
            .Where(type => type.FullName!.EndsWith(name, StringComparison.Ordinal))
            .OrderBy(type => type.FullName!.Length))
        .FirstOrDefault();

    /// <summary>
    /// Abstract types are left out, as the builder has to create an instance. Namesakes share one
    /// key, which is the name without its namespace.
    /// </summary>
    private static ILookup<string, Type> ListComponentTypes(Assembly assembly) =>
        assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Component))).ToLookup(type => type.Name);

    private TemplateNode Read(string shownName, string file)
    {
        try
        {
            // The element needs no disposing, so the nodes can hold on to parts of it for later
            // builds.
            var root = ReadNode(JsonElement.Parse(File.ReadAllText(file), Syntax), shownName, "");
            root.Name ??= Path.GetFileNameWithoutExtension(file);
            return root;
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            throw new TemplateException($"{shownName}: {error.Message}");
        }
    }

    private TemplateNode ReadNode(JsonElement json, string file, string parentPlace)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new TemplateException($"{file}: {parentPlace}/: an object was expected");
        }

        // Read ahead of the other members because every fault needs the place. Any kind of value
        // will do here; ReadMember refuses a name that is not text.
        var name = json.TryGetProperty("name", out var given) ? given.ToString() : null;
        // A root "Door" gives "/Door" and its child "Handle" gives "/Door/Handle".
        var place = $"{parentPlace}/{name}";
        var node = new TemplateNode(file, place);
        // OrderOf sets the order, not the file; members of equal rank keep their order, as the
        // sort is stable.
        foreach (var member in json.EnumerateObject().OrderBy(member => ObjectProperties.OrderOf(member.Name)))
        {
            try
            {
                ReadMember(node, member, child => ReadNode(child, file, place));
            }
            catch (Exception error) when (TemplateValues.IsBadValue(error))
            {
                throw node.Fault($"\"{member.Name}\": {error.Message}");
            }
        }

        return node;
    }

    private void ReadMember(TemplateNode node, JsonProperty member, Func<JsonElement, TemplateNode> readChild)
    {
        switch (member.Name)
        {
            case "name":
                node.Name = member.Value.GetString() ?? throw new FormatException("a text was expected");
                break;
            case "from":
                // The base is read completely here and its node is shared by all templates that
                // use it, so a build must not change it.
                node.From = Find(member.Value.GetString()!) ?? throw node.Fault($"there is no template \"{member.Value}\"");
                break;
            case "components":
                foreach (var component in member.Value.EnumerateObject())
                {
                    // Looks up the last part of the name, then keeps types whose full name ends
                    // with all of it, the shortest first. The run's own assemblies come before the
                    // engine's, so their types win.
                    var type = FindComponentType(component.Name)
                        ?? throw node.Fault($"unknown component \"{component.Name}\"", mayBeFineInUse: true);
                    node.Components.Add((type, component.Value));
                }
                break;
            case "set":
                node.Overrides.AddRange(member.Value.EnumerateObject());
                break;
            case "children":
                node.Children.AddRange(member.Value.EnumerateArray().Select(readChild));
                break;
            default:
                // The value is read now, so a bad one is reported with the file, and the resulting
                // action is applied at each build.
                node.Properties.Add(ObjectProperties.Read(member.Name, member.Value));
                break;
        }
    }
}
