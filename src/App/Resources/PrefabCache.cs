namespace Ombrix.Resources;

/// <summary>Loads each view template once. The cache owns the templates; callers own the copies that they make of them.</summary>
public sealed class PrefabCache
{
    private readonly Dictionary<string, SceneObject> dicItem = [];

    public static PrefabCache main => PerRun.Get<PrefabCache>();

    /// <summary>The template at a resource path, with or without ".prefab"; null when there is none.</summary>
    public SceneObject? Load(string? filepath)
    {
        var key = PathOf(filepath);
        if (!dicItem.TryGetValue(key, out var template) && (template = Template.Load(key)) is not null)
        {
            dicItem[key] = template;
        }

        return template;
    }

    /// <summary>The template of a key of the template index.</summary>
    public SceneObject? LoadByKey(string? key) => Load(ConfigPrefab.main.GetPrefab(key));

    /// <summary>A component of the template's root.</summary>
    public T? Load<T>(string? filepath) where T : class => Load(filepath)?.Get<T>();

    /// <inheritdoc cref="Load{T}"/>
    public T? LoadByKey<T>(string? key) where T : class => LoadByKey(key)?.Get<T>();

    /// <summary>
    /// Checks every template that the index leads to, so that a faulty one ends the start rather than the game that
    /// uses it. The check builds no template and keeps none: the cache holds only what has been used. A fault that may
    /// lie in the user instead is left to be found in use, and so is a text that a template names and the content lacks.
    /// </summary>
    /// <exception cref="TemplateException">A template is faulty.</exception>
    public static void CheckIndex()
    {
        var check = new TemplateCheck();
        foreach (var key in ConfigPrefab.main.Keys())
        {
            try
            {
                check.Check(PathOf(ConfigPrefab.main.GetPrefab(key)));
            }
            catch (TemplateException error) when (error.MayBeFineInUse)
            {
                Log.Verbose($"PrefabCache CheckIndex {key}: {error.Message}");
            }
        }
    }

    public void DestoryAllItem() => Array.ForEach([.. dicItem.Keys], DeleteItem);

    /// <param name="key">The resource path without ".prefab".</param>
    public void DeleteItem(string key)
    {
        if (dicItem.Remove(key, out var template))
        {
            template.DestroyNow();
        }
    }

    private static string PathOf(string? filepath) => (filepath ?? "").Replace(".prefab", "");
}
