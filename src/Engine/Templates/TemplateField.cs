using System.Collections.Concurrent;
using System.Reflection;

namespace Ombrix.Engine;

/// <summary>A member of a component that a template can set.</summary>
internal sealed record TemplateField(Type Type, Func<object, object?> Get, Action<object, object?>? Set)
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), TemplateField?> Known = new();

    /// <summary>
    /// "size" means the field <c>size</c>, else the field <c>_size</c>, else a property <c>size</c> or <c>Size</c>.
    /// Fields come first because setters often expect a finished object.
    /// </summary>
    public static TemplateField? Find(Type component, string name) => Known.GetOrAdd((component, name), static key =>
    {
        var (type, name) = key;
        for (var level = type; level is not null; level = level.BaseType)
        {
            var exact = level.GetField(name, Own) ?? level.GetField("_" + name, Own);
            if ((exact ?? level.GetField(name, Own | BindingFlags.IgnoreCase)) is { } field)
            {
                return new TemplateField(field.FieldType, field.GetValue, field.SetValue);
            }

            if ((level.GetProperty(name, Own) ?? level.GetProperty(name, Own | BindingFlags.IgnoreCase)) is { } property)
            {
                return new TemplateField(property.PropertyType, property.GetValue, property.CanWrite ? property.SetValue : null);
            }
        }

        return null;
    });
}
