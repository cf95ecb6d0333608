namespace Ombrix.Frame;

/// <summary>Where the desktop tools and the editor find the developer's project.</summary>
public static class AppsConfig
{
    /// <summary>The environment variable that names another project root.</summary>
    public const string RootVariable = "PLAYBOX_PROJECT_ROOT";

    /// <summary>The project root: by default the folder that holds the content folder.</summary>
    public static string ROOT_DIR_PC => Run.Current.Options.Environment(RootVariable) is { Length: > 0 } root
        ? root
        : FileUtil.GetLastDir(FileUtil.GetLastDir(ContentTree.Current.AssetsFolder));
}
