using System.Text.Json;

namespace Ombrix.Engine;

/// <summary>One object of a template file, as read.</summary>
internal sealed class TemplateNode(string file, string place)
{
    public string? Name { get; set; }
    public TemplateNode? From { get; set; }

    /// <summary>The object's own properties and placement, in the order in which they are applied.</summary>
    public List<Action<SceneObject>> Properties { get; } = [];

    public List<(Type Type, JsonElement Fields)> Components { get; } = [];

    /// <summary>"Child/Component.field" or "Child/property" to its new value.</summary>
    public List<JsonProperty> Overrides { get; } = [];

    public List<TemplateNode> Children { get; } = [];

    /// <param name="mayBeFineInUse">See <see cref="TemplateException.MayBeFineInUse"/>.</param>
    public TemplateException Fault(string problem, bool mayBeFineInUse = false) =>
        new($"{file}: {place}: {problem}") { MayBeFineInUse = mayBeFineInUse };
}
