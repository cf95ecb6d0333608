using System.Text.Json.Nodes;

namespace Ombrix.Frame;

/// <summary>The template index: from a template's file name to its resource path.</summary>
public sealed class ConfigPrefab : ConfigBase
{
    public readonly ConfigPrefabInternal prefabApp;
    public readonly ConfigPrefabInternal prefabAppCommon;
    public readonly ConfigPrefabInternal prefabCommon;

    public ConfigPrefab()
    {
        prefabApp = AddLayer<ConfigPrefabInternal>("ConfigData/Prefab/ConfigPrefabApp.json");
        prefabAppCommon = AddLayer<ConfigPrefabInternal>("ConfigData/Prefab/ConfigPrefabAppCommon.json");
        prefabCommon = AddLayer<ConfigPrefabInternal>("Prefab/ConfigPrefab.json");
        Load();
    }

    public static ConfigPrefab main => PerRun.Get<ConfigPrefab>();

    /// <summary>
    /// The first path that is not blank, or the empty text. Ask for an optional template through
    /// <see cref="MissingKeys.Probe"/>.
    /// </summary>
    public string GetPrefab(string? key)
    {
        if (Common.BlankString(key))
        {
            return "";
        }

        foreach (ConfigPrefabInternal layer in listItem)
        {
            if (!layer.IsHasKey(key))
            {
                Log.Verbose($"GetPrefab has no key key = {key}");
            }
            else if (layer.GetPrefab(key) is var path && !Common.BlankString(path))
            {
                return path;
            }
        }

        MissingKeys.Report(KeyKind.Template, key);
        return "";
    }

    /// <summary>Every key of every layer, once.</summary>
    public IEnumerable<string> Keys() =>
        listItem.SelectMany(layer => layer.rootJson as JsonObject ?? []).Select(member => member.Key).Distinct();

    /// <summary>The end of a run that cannot go on without a template which the index does not lead to.</summary>
    public FatalException Lacks(string what) =>
        new($"{string.Join(", ", listItem.Select(layer => layer.fileJson))}: none of them leads to a template for {what}");
}

/// <summary>One file of the template index.</summary>
public sealed class ConfigPrefabInternal : ConfigInternalBase
{
    public string GetPrefab(string key) =>
        rootJson is null ? $"Not Find Prefab key={key}" : JsonUtil.GetString(rootJson, key, "");
}
