namespace Ombrix.Tests;

/// <summary>The folders of the checkout that the tests were built in.</summary>
public static class Repo
{
    public static string Root { get; } = FindRoot(AppContext.BaseDirectory);
    public static string Content => Path.Combine(Root, "content");

    /// <summary>Where a picture of a screen is left for people to look at.</summary>
    public static string ScreenPicture(string name) => Path.Combine(Root, "out", "screens", name + ".png");

    private static string FindRoot(string folder) =>
        File.Exists(Path.Combine(folder, "Playbox.slnx")) ? folder : FindRoot(Path.GetDirectoryName(folder)!);
}
