namespace Ombrix.Frame;

/// <summary>What the start-up asks of the developer tools, to which the app itself does not refer.</summary>
public interface IDeveloperTools
{
    /// <summary>In the editor, once and before any lookup: rewrites the template, audio and image indexes.</summary>
    void RegenerateIndexes();

    /// <summary>
    /// In the tool player, in place of the app's first screen: makes a tool's controller the root, the store-asset
    /// renderer's when there is a job, else the screenshot maker's in screenshot mode.
    /// </summary>
    void ShowFirstScreen(AppSceneBase scene);
}
