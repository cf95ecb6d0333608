namespace Ombrix.Frame;

/// <summary>The audio index: from a sound's file name to its path, the pack's as installed when it was made.</summary>
public sealed class ConfigAudio : ConfigBase
{
    public readonly ConfigAudioInternal? configAudioApp;
    public readonly ConfigAudioInternal? configAudioAppCommon;
    public readonly ConfigAudioInternal? configAudioCloudRes;

    public ConfigAudio()
    {
        configAudioApp = AddLayerIfPresent<ConfigAudioInternal>("ConfigData/Audio/ConfigAudioApp.json");
        configAudioAppCommon = AddLayerIfPresent<ConfigAudioInternal>("ConfigData/Audio/ConfigAudioAppCommon.json");
        configAudioCloudRes = AddLayerIfPresent<ConfigAudioInternal>(CloudRes.main.rootPath + "/AudioCloudRes.json");
        Load();
    }

    public static ConfigAudio main => PerRun.Get<ConfigAudio>();

    /// <summary>The first path that is not blank, or the empty text. The pack's paths cannot leave the pack.</summary>
    public string GetAudio(string? key)
    {
        if (Common.BlankString(key))
        {
            return "";
        }

        foreach (ConfigAudioInternal layer in listItem)
        {
            var path = layer.GetAudio(key);
            if (Common.BlankString(path))
            {
                continue;
            }

            if (layer != configAudioCloudRes)
            {
                return path;
            }

            if (SafePath.StaysInside(path))
            {
                return $"{ResManager.dirCloudRes}/{path}";
            }
        }

        MissingKeys.Report(KeyKind.Sound, key);
        return "";
    }
}

/// <summary>One file of the audio index.</summary>
public sealed class ConfigAudioInternal : ConfigInternalBase
{
    public string GetAudio(string key)
    {
        if (rootJson is null)
        {
            Log.Verbose($"Not Find Audio rootJson is null key={key}");
            return "";
        }

        Log.Verbose($"GetAudio key={key}");
        return JsonUtil.GetString(rootJson, key, "");
    }
}
