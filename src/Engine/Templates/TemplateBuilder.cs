/*
 * Turns a tree of TemplateNode into scene objects. BuildNode makes each object with its base,
 * components and children, and queues field values in _assignments; Build then passes that list to
 * Assign, once the whole tree is there to search for references and handlers. Each queued value
 * carries the Scope of the node that wrote it, which resolves its references and gives the place
 * for an error.
 */
using System.Reflection;
using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>Builds a template's objects first and sets their fields afterwards, so that references can point anywhere.</summary>
internal sealed class TemplateBuilder
{
    private readonly Run _run;
    /// <summary>
    /// The order decides which value wins. A base template's values are queued before those of the
    /// node that uses it, and a child's before its parent's overrides, so the outer value is set
    /// last.
    /// </summary>
    private readonly List<(Scope Scope, Component Target, JsonElement Value, string Field)> _assignments = [];

    private TemplateBuilder(Run run) => _run = run;

    /// <summary>Answers a finished tree that is not in the scene.</summary>
    public static SceneObject Build(Run run, TemplateNode definition)
    {
        var builder = new TemplateBuilder(run);
        var root = builder.BuildNode(definition, fileRoot: null);
        // Each Build has a list of its own, so a template that is built during this loop does not
        // change the list being walked.
        foreach (var (scope, target, value, field) in builder._assignments)
        {
            try
            {
                Assign(scope, target, field, value);
            }
            catch (Exception error) when (TemplateValues.IsBadValue(error))
            {
                // An unknown handler sets MayBeFineInUse; other bad values leave it false.
                throw scope.Node.Fault($"{target.GetType().Name}.{field}: {error.Message}", error is UnknownHandler);
            }
        }

        return root;
    }

    private static void Assign(Scope scope, Component target, string name, JsonElement value)
    {
        var field = TemplateField.Find(target.GetType(), name) ?? throw new FormatException("unknown field");
        // A signal is not replaced: the object already in the field is kept and gets new
        // listeners, so the component must have made it by now.
        if (field.Type.IsAssignableTo(typeof(Signal)) || field.Type.IsAssignableTo(typeof(ISignalWithValue)))
        {
            Bind(scope, field.Get(target) ?? throw new FormatException("the signal has not been made"), value);
        }
        else
        {
            (field.Set ?? throw new FormatException("cannot be set"))(target, TemplateValues.Read(value, field.Type, scope));
        }
    }

    /// <summary>Replaces a signal's listeners by one handler or an array of them.</summary>
    private static void Bind(Scope scope, object signal, JsonElement value)
    {
        var valued = signal as ISignalWithValue;
        valued?.Clear();
        (signal as Signal)?.Clear();
        // An empty array leaves the signal without listeners, as they were cleared above.
        foreach (var handler in value.ValueKind == JsonValueKind.Array ? [.. value.EnumerateArray()] : new[] { value })
        {
            // The owner is looked up once, here, so moving the object to another parent later does
            // not change who is called.
            var (owner, method) = scope.FindHandler(handler.GetString() ?? "", valued?.ValueType);
            // A handler without parameters may listen to a signal with a value; the value is then
            // dropped.
            var takesValue = method.GetParameters().Length > 0;
            void Call(object? argument) =>
                method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, takesValue ? [argument] : null, null);
            valued?.Add(Call);
            (signal as Signal)?.Add(() => Call(null));
        }
    }

    private static Component? FindComponent(SceneObject obj, string typeName) =>
        obj.Components.FirstOrDefault(component => IsNamed(component.GetType(), typeName));

    /// <summary>Whether a component of <paramref name="type"/> answers to a type name: its own or one it derives from.</summary>
    internal static bool IsNamed(Type type, string typeName)
    {
        // Compares bare names without namespaces along the base classes; interfaces are not looked
        // at.
        for (var level = type; level is not null; level = level.BaseType)
        {
            if (level.Name == typeName)
            {
                return true;
            }
        }

        return false;
    }

    private SceneObject BuildNode(TemplateNode node, SceneObject? fileRoot)
    {
        // The base is built in full first, and this node then changes that same object. A null
        // fileRoot makes the base's own root the start of its "@/" references, wherever it is
        // used.
        var obj = node.From is null ? new SceneObject(_run, "") : BuildNode(node.From, fileRoot: null);
        var scope = new Scope(node, obj, fileRoot ?? obj);
        obj.Name = node.Name ?? obj.Name;
        node.Properties.ForEach(apply => apply(obj));
        foreach (var (type, fields) in node.Components)
        {
            // The type must match exactly, so a component that came from the base is reused and
            // gets the new fields, while one of a derived type does not count and a second
            // component is attached.
            if (obj.Components.FirstOrDefault(existing => existing.GetType() == type) is not { } component)
            {
                obj.Attach(component = (Component)Activator.CreateInstance(type, nonPublic: true)!);
            }

            if (fields.ValueKind != JsonValueKind.Object)
            {
                throw node.Fault($"{type.Name}: an object of fields was expected");
            }

            _assignments.AddRange(fields.EnumerateObject().Select(field => (scope, component, field.Value, field.Name)));
        }

        // Children come before the overrides, whose paths may lead to them.
        node.Children.ForEach(child => BuildNode(child, scope.FileRoot).Attach(obj));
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

        return obj;
    }

    private void Override(Scope scope, JsonProperty entry)
    {
        // "Arm/Hand/Light.range" has its last slash at 8: "Arm/Hand" is looked up from this
        // object, and "Light" and "range" are the component and its field. Without a slash the
        // entry concerns this object itself.
        var slash = entry.Name.LastIndexOf('/');
        var obj = slash < 0 ? scope.Object : scope.Find("@" + entry.Name[..slash]);
        if (entry.Name[(slash + 1)..].Split('.') is [var typeName, var field])
        {
            var component = FindComponent(obj, typeName) ?? throw new FormatException("unknown component");
            // The scope stays that of the overriding node, so "@" in the value starts from there
            // and not from the object that is changed.
            _assignments.Add((scope, component, entry.Value, field));
        }
        else
        {
            // A property is applied at once, over what the child's own node has set.
            ObjectProperties.Read(entry.Name[(slash + 1)..], entry.Value)(obj);
        }
    }

    /// <summary>Where a value was written, which is where its references start from.</summary>
    private sealed record Scope(TemplateNode Node, SceneObject Object, SceneObject FileRoot) : ITemplateReferences
    {
        public SceneObject Find(string reference) => reference switch
        {
            ['@', '/', .. var path] => FileRoot.Child(path),
            ['@', .. var path] => Object.Child(path),
            _ => Template.Load(reference),
        } ?? throw TemplateCheck.LeadsNowhere(reference);

        object? ITemplateReferences.Object(string reference, Type type)
        {
            var found = Find(reference);
            return type == typeof(SceneObject) ? found
                : type == typeof(Transform) ? found.Transform
                : found.Components.FirstOrDefault(type.IsInstanceOfType) ?? throw TemplateValues.HasNo(reference, type);
        }

        Texture ITemplateReferences.Picture(string? path) => Texture.FromResource(path) ?? throw TemplateValues.NoPicture(path);

        /// <summary>"Type.Method" on the nearest object upwards that has that component, or "@path:Type.Method".</summary>
        public (Component Owner, MethodInfo Method) FindHandler(string handler, Type? argument)
        {
            // "Door.Open" has no colon, so -1 + 1 keeps the whole text and the search starts here.
            // "@/Hall:Door.Open" has it at 6, so the search starts at "@/Hall" and also goes
            // upwards from there.
            var colon = handler.IndexOf(':');
            if (handler[(colon + 1)..].Split('.') is [var typeName, var methodName])
            {
                for (var obj = colon < 0 ? Object : Find(handler[..colon]); obj is not null; obj = obj.Parent)
                {
                    // Looks at the first component of that name on each object. If it has no
                    // fitting method, the search goes on with the parent and not with a second
                    // such component.
                    if (FindComponent(obj, typeName) is { } owner
                        && Messages.FindMethod(owner.GetType(), methodName, argument) is { } method)
                    {
                        return (owner, method);
                    }
                }
            }

            throw UnknownHandler.Of(handler);
        }
    }

    /// <summary>
    /// Being a FormatException, it passes IsBadValue like other bad values, while its own type lets
    /// the catch in Build tell it apart.
    /// </summary>
    internal sealed class UnknownHandler(string message) : FormatException(message)
    {
        public static UnknownHandler Of(string handler) => new($"unknown handler \"{handler}\"");
    }
}
