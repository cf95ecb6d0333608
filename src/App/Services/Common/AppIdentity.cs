using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ombrix.Services;

/// <summary>What the system knows this app as: the facts that a phone would take from the installed package.</summary>
public sealed class AppIdentity
{
    public const string SettingsFile = "ConfigData/config/identity.json";
    private const string TabletSuffix = ".pad";

    /// <summary>What the file may say.</summary>
    private static readonly string[] Facts = ["name", "version", "package"];

    /// <exception cref="FatalException">The file is not an object of these facts as texts, or says none of them.</exception>
    public AppIdentity()
    {
        var file = ReadFile();
        Name = JsonUtil.GetString(file, "name", "Playbox");
        Version = JsonUtil.GetString(file, "version", "1.0.0");

        // A landscape window is the tablet edition. The editor and the tools go by the screen's shape of the moment instead.
        var options = Run.Current.Options;
        var isTablet = options.Width > options.Height && options.Build is { IsEditor: false, IsToolPlayer: false };
        Package = JsonUtil.GetString(file, "package", "com.ombrix.playbox") + (isTablet ? TabletSuffix : "");
    }

    public static AppIdentity main => PerRun.Get<AppIdentity>();

    public string Name { get; init; }
    public string Version { get; init; }
    public string Package { get; init; }

    /// <summary>The file, or null when there is none: then every fact has its default, as when the file omits it.</summary>
    private static JsonObject? ReadFile()
    {
        if (FileUtil.ReadStringFromResources(SettingsFile) is not { } text)
        {
            return null;
        }

        var file = JsonUtil.Parse(text) as JsonObject ?? throw Refusal("not a JSON object");
        foreach (var (key, value) in file)
        {
            if (!Facts.Contains(key))
            {
                throw Refusal($"{Outside.Name(key)} is none of {string.Join(", ", Facts)}");
            }

            if (value?.GetValueKind() != JsonValueKind.String || Common.BlankString(JsonUtil.GetString(file, key)))
            {
                throw Refusal($"\"{key}\" is not a text");
            }
        }

        return file.Count > 0 ? file : throw Refusal($"it says none of {string.Join(", ", Facts)}");
    }

    private static FatalException Refusal(string fault) => new($"{SettingsFile}: {fault}");
}
