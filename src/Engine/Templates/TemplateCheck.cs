using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>
/// Finds what building a template would refuse, without building it: its references, fields, values and handlers are
/// followed through an outline of the objects and the types of their components, and a picture is looked for but not
/// kept. The check reads the files for itself, so that what it read goes when it goes, and keeps nothing in the run.
/// Only what a component itself does is left to the build, as the outline has no component to ask: a signal that it
/// leaves unmade, or a value that its setter refuses.
/// </summary>
public sealed class TemplateCheck
{
    private readonly TemplateLibrary _files = new();
    private readonly Dictionary<string, Outline> _checked = [];
    private readonly HashSet<string> _underWay = [];

    /// <summary>Checks the template at a resource path without ".prefab"; a path that leads to none passes.</summary>
    /// <exception cref="TemplateException">What building the template would throw.</exception>
    public void Check(string path) => Root(path);

    internal static FormatException LeadsNowhere(string reference) => new($"\"{reference}\" leads nowhere");

    private Outline? Root(string path)
    {
        if (!_checked.TryGetValue(path, out var root) && _files.Find(path) is { } definition)
        {
            _checked[path] = root = TemplateLibrary.Unless(_underWay, path, () => new Pass(this).Run(definition));
        }

        return root;
    }

    /// <summary>One object as the build would make it, with the types of its components in place of them.</summary>
    private sealed class Outline
    {
        public string Name { get; set; } = "";
        public Outline? Parent { get; private set; }
        public List<Type> Components { get; } = [];
        public List<Outline> Children { get; } = [];

        public void Attach(Outline parent) => (Parent = parent).Children.Add(this);

        public Type? Component(string typeName) => Components.FirstOrDefault(type => TemplateBuilder.IsNamed(type, typeName));

        /// <summary>As <see cref="SceneQueries.Child"/>.</summary>
        public Outline? Child(string path)
        {
            Outline? current = this;
            foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                current = name == ".." ? current?.Parent : current?.Children.FirstOrDefault(child => child.Name == name);
            }

            return current;
        }
    }

    /// <summary>One template, in the order of its build: the outline first, and the fields afterwards.</summary>
    private sealed class Pass(TemplateCheck check)
    {
        private readonly List<(Scope Scope, Type Target, JsonElement Value, string Field)> _assignments = [];

        public Outline Run(TemplateNode definition)
        {
            var root = Outline(definition, fileRoot: null);
            foreach (var (scope, target, value, field) in _assignments)
            {
                try
                {
                    Assign(scope, target, field, value);
                }
                catch (Exception error) when (TemplateValues.IsBadValue(error))
                {
                    throw scope.Node.Fault($"{target.Name}.{field}: {error.Message}", error is TemplateBuilder.UnknownHandler);
                }
            }

            return root;
        }

        private static void Assign(Scope scope, Type target, string name, JsonElement value)
        {
            var field = TemplateField.Find(target, name) ?? throw new FormatException("unknown field");
            if (field.Type.IsAssignableTo(typeof(Signal)) || field.Type.IsAssignableTo(typeof(ISignalWithValue)))
            {
                var carried = field.Type.IsConstructedGenericType && field.Type.GetGenericTypeDefinition() == typeof(Signal<>)
                    ? field.Type.GenericTypeArguments[0]
                    : null;
                foreach (var handler in value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : new[] { value })
                {
                    scope.FindHandler(handler.GetString() ?? "", carried);
                }
            }
            else
            {
                _ = field.Set ?? throw new FormatException("cannot be set");
                TemplateValues.Read(value, field.Type, scope);
            }
        }

        private Outline Outline(TemplateNode node, Outline? fileRoot)
        {
            var outline = node.From is null ? new Outline() : Outline(node.From, fileRoot: null);
            var scope = new Scope(check, node, outline, fileRoot ?? outline);
            outline.Name = node.Name ?? outline.Name;
            foreach (var (type, fields) in node.Components)
            {
                if (!outline.Components.Contains(type))
                {
                    outline.Components.Add(type);
                }

                if (fields.ValueKind != JsonValueKind.Object)
                {
                    throw node.Fault($"{type.Name}: an object of fields was expected");
                }

                _assignments.AddRange(fields.EnumerateObject().Select(field => (scope, type, field.Value, field.Name)));
            }

            node.Children.ForEach(child => Outline(child, scope.FileRoot).Attach(outline));
            foreach (var entry in node.Overrides)
            {
                try
                {
                    Override(scope, entry);
                }
                catch (Exception error) when (TemplateValues.IsBadValue(error))
                {
                    throw node.Fault($"\"{entry.Name}\": {error.Message}");
                }
            }

            return outline;
        }

        private void Override(Scope scope, JsonProperty entry)
        {
            var slash = entry.Name.LastIndexOf('/');
            var outline = slash < 0 ? scope.Object : scope.Find("@" + entry.Name[..slash]);
            if (entry.Name[(slash + 1)..].Split('.') is [var typeName, var field])
            {
                var type = outline.Component(typeName) ?? throw new FormatException("unknown component");
                _assignments.Add((scope, type, entry.Value, field));
            }
            else
            {
                ObjectProperties.Read(entry.Name[(slash + 1)..], entry.Value);
            }
        }
    }

    /// <summary>Where a value was written, which is where its references start from. A reference answers no value.</summary>
    private sealed record Scope(TemplateCheck Check, TemplateNode Node, Outline Object, Outline FileRoot) : ITemplateReferences
    {
        public Outline Find(string reference) => reference switch
        {
            ['@', '/', .. var path] => FileRoot.Child(path),
            ['@', .. var path] => Object.Child(path),
            _ => Check.Root(reference),
        } ?? throw LeadsNowhere(reference);

        /// <summary>As the build looks for a handler: upwards, on each object's first component of the type name.</summary>
        public void FindHandler(string handler, Type? argument)
        {
            var colon = handler.IndexOf(':');
            if (handler[(colon + 1)..].Split('.') is [var typeName, var methodName])
            {
                for (var outline = colon < 0 ? Object : Find(handler[..colon]); outline is not null; outline = outline.Parent)
                {
                    if (outline.Component(typeName) is { } owner && Messages.FindMethod(owner, methodName, argument) is not null)
                    {
                        return;
                    }
                }
            }

            throw TemplateBuilder.UnknownHandler.Of(handler);
        }

        object? ITemplateReferences.Object(string reference, Type type) =>
            Find(reference) is var found && (type == typeof(SceneObject) || type == typeof(Transform)
                || found.Components.Any(type.IsAssignableFrom))
                ? null
                : throw TemplateValues.HasNo(reference, type);

        Texture? ITemplateReferences.Picture(string? path) =>
            Texture.IsPictureAt(path) ? null : throw TemplateValues.NoPicture(path);
    }
}
