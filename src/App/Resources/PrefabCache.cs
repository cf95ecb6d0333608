namespace Ombrix.Resources;

/// <summary>Loads each view template once. The cache owns the templates; callers own the copies that they make of them.</summary>
public sealed class PrefabCache
{
    private readonly Dictionary<string, SceneObject> dicItem = [];

    public static PrefabCache main => PerRun.Get<PrefabCache>();

    /// <summary>The template at a resource path, with or without ".prefab"; null when there is none.</summary>
    public SceneObject? Load(string? filepath)
    {
        var key = (filepath ?? "").Replace(".prefab", "");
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
    /// Loads every template that the index leads to, so that a faulty one ends the start rather than the game that
    /// uses it. A fault that may lie in the user instead is left to be found in use, and so is a text or picture that
    /// a template names and the content lacks.
    /// </summary>
    /// <exception cref="TemplateException">A template is faulty.</exception>
    public void LoadIndex() => MissingKeys.Probe(() =>
    {
        foreach (var key in ConfigPrefab.main.Keys())
        {
            try
            {
                LoadByKey(key);
            }
            catch (TemplateException error) when (error.MayBeFineInUse)
            {
                Log.Verbose($"PrefabCache LoadIndex {key}: {error.Message}");
            }
        }

        return 0;
    });

    public void DestoryAllItem() => Array.ForEach([.. dicItem.Keys], DeleteItem);

    /// <param name="key">The resource path without ".prefab".</param>
    public void DeleteItem(string key)
    {
        if (dicItem.Remove(key, out var template))
        {
            template.DestroyNow();
        }
    }
}
