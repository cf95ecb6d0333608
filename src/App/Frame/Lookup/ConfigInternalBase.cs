using System.Text.Json.Nodes;

namespace Ombrix.Frame;

/// <summary>One file of a <see cref="ConfigBase"/>. A missing or broken file makes an empty layer, not an error.</summary>
public class ConfigInternalBase
{
    public JsonNode? rootJson;
    public string fileJson = "";

    /// <returns>Whether the file was found and understood.</returns>
    public virtual bool Load(string filePath)
    {
        Log.Verbose($"ConfigInternalBase Load filePath={filePath}");
        if (!FileUtil.FileIsExist(filePath))
        {
            Log.Verbose($"ConfigInternalBase Load not exist filePath={filePath}");
            return false;
        }

        rootJson = JsonUtil.Parse(FileUtil.ReadStringAuto(filePath)) as JsonObject;
        if (rootJson is null)
        {
            Log.Warning($"{filePath}: not a JSON object");
        }

        return rootJson is not null;
    }

    public bool IsHasKey(string key)
    {
        if (rootJson is null)
        {
            Log.Verbose("ConfigInternalBase IsHasKey null");
        }

        return JsonUtil.ContainsKey(rootJson, key);
    }
}
