namespace Ombrix.Services;

/// <summary>What the system knows this app as: the facts that a phone would take from the installed package.</summary>
public sealed class AppIdentity
{
    public const string SettingsFile = "ConfigData/config/identity.json";
    private const string TabletSuffix = ".pad";

    public AppIdentity()
    {
        var file = JsonUtil.Parse(FileUtil.ReadStringFromResources(SettingsFile));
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
}
