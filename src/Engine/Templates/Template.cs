namespace Ombrix.Engine;

/// <summary>A fault in a template. The message names the file and the place.</summary>
public sealed class TemplateException(string message) : Exception(message)
{
    /// <summary>
    /// Whether the fault may lie in the run or the template that uses this one rather than in itself: a component
    /// that the run lacks, as a run without the developer tools lacks theirs, or a handler that is looked for upwards
    /// and may be carried by the template that includes this one.
    /// </summary>
    public bool MayBeFineInUse { get; init; }
}

/// <summary>View templates: trees of objects that are outside the scene, to be read and copied.</summary>
public static class Template
{
    /// <summary>The template at a resource path without ".prefab"; null when there is none.</summary>
    /// <exception cref="TemplateException">The file is faulty.</exception>
    public static SceneObject? Load(string? path) => TemplateLibrary.Current.Load(path);

    /// <summary>
    /// Makes a live copy of a template as its file describes it. The copy is under <paramref name="parent"/>, with
    /// the template's local placement, before any creation step runs.
    /// </summary>
    public static SceneObject Copy(SceneObject template, SceneObject? parent = null)
    {
        var copy = Build(template, parent);
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>
    /// Copies the template whose root carries <paramref name="template"/> and answers the copy's counterpart.
    /// <paramref name="setUp"/> runs before the creation steps.
    /// </summary>
    public static T Copy<T>(T template, SceneObject? parent = null, Action<T>? setUp = null) where T : Component
    {
        var copy = Build(template.Object, parent);
        var counterpart = (T)copy.Components.First(component => component.GetType() == template.GetType());
        setUp?.Invoke(counterpart);
        copy.RefreshActivity();
        return counterpart;
    }

    private static SceneObject Build(SceneObject template, SceneObject? parent)
    {
        var definition = template.Definition ?? throw new ArgumentException($"{template.Path} is not the root of a template.");
        var copy = TemplateBuilder.Build(template.Run, definition);
        copy.Attach(parent);
        return copy;
    }
}
