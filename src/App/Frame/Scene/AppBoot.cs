namespace Ombrix.Frame;

/// <summary>The one way in for every host: the window, the tools and the tests.</summary>
public static class AppBoot
{
    /// <summary>The app that the content is when nothing is laid over it.</summary>
    public const string DefaultApp = "merge";

    public const string ScenePath = "Scene/" + AppCommon.NAME_SCENE_APPSCENE;

    private const string AppsFolder = "apps";

    /// <summary>
    /// Completes a host's options so that a run started with them is the app: its components, its scene, and the
    /// overlay that makes it one app of the family. The host's own overlays lie above that one, and scenes that the
    /// host names replace the app's.
    /// </summary>
    /// <param name="tools">Needed by the editor and the tool player. Templates can use the components of its assembly.</param>
    /// <exception cref="FatalException">The content has no such app.</exception>
    public static RunOptions Configure(RunOptions options, string app = DefaultApp, IDeveloperTools? tools = null) => options with
    {
        Overlays = [.. options.Overlays, .. OverlaysOf(app, options.ContentFolder)],
        Assemblies = [.. options.Assemblies, typeof(AppBoot).Assembly, (tools?.GetType() ?? typeof(AppBoot)).Assembly],
        Scenes = options.Scenes.Count > 0 ? options.Scenes : [ScenePath],
        BeforeFirstScene = options.BeforeFirstScene + (tools is null ? null : () => PerRun.Set(tools)),
    };

    /// <summary>The apps of the family: the default one, and each folder under the content's "apps".</summary>
    public static string[] AppsOf(string contentFolder)
    {
        var apps = new DirectoryInfo(Path.Combine(contentFolder, AppsFolder));
        var names = apps.Exists ? apps.GetDirectories().Select(folder => folder.Name) : [];
        return [.. names.Order(StringComparer.Ordinal).Prepend(DefaultApp).Distinct()];
    }

    private static string[] OverlaysOf(string app, string contentFolder)
    {
        var apps = AppsOf(contentFolder);
        var folder = Path.Combine(contentFolder, AppsFolder, app);
        if (!apps.Contains(app))
        {
            throw new FatalException($"{folder}: there is no such app; there are {string.Join(", ", apps)}");
        }

        return Directory.Exists(folder) ? [folder] : [];
    }
}
