/*
 * Gives a test its own place to run the tools and look at what they made. Options points the data,
 * output and content folders into one temporary folder, fixes the seed and sends log lines other
 * than progress to Complaints. Execute passes a request with those options to ToolBox and returns
 * its status, after which files are read back by paths relative to that folder. Complaints are not
 * cleared between runs of one instance, and Dispose ends the folder's life.
 */
using Ombrix.Tools;

namespace Ombrix.Tests.Tools;

/// <summary>Runs the tools as the command line does, with a temporary folder for all that they may write.</summary>
internal sealed class Workshop : IDisposable
{
    public const string Output = "out/ProjectOutPut/Playbox/Merge/merge";
    public const string Sources = "out/product/Playbox/ResourceData/Merge/merge";

    public TempFolder Folder { get; } = new();

    /// <summary>Every line but progress.</summary>
    public List<string> Complaints { get; } = [];

    /// <summary>The real content is only an overlay here, so that nothing can be written into it.</summary>
    public RunOptions Options(string app = AppBoot.DefaultApp, Action? beforeScene = null) => AppBoot.Configure(
        new()
        {
            ContentFolder = Folder["content"],
            Overlays = [Folder["overlay"], $"{Repo.Content}/apps/{app}", Repo.Content],
            DataFolder = Folder["data"],
            OutFolder = Folder["out"],
            Build = BuildFlags.ToolPlayer,
            Seed = 1,
            Environment = _ => null,
            BeforeFirstScene = beforeScene,
            LogSink = (level, line) => Complaints.AddRange(level == LogLevel.Progress ? [] : [line]),
        },
        tools: new DeveloperTools());

    public static Texture Plain(int width, int height, Texel colour)
    {
        var picture = new Texture(width, height);
        picture.Texels.Fill(colour);
        return picture;
    }

    /// <summary>
    /// Allows 6 either way in each channel, alpha included, which leaves room for JPEG loss and
    /// rounding.
    /// </summary>
    public static void AssertNear(Texel expected, Texture picture, int x, int y)
    {
        var actual = picture.Texels[x + y * picture.Width];
        int[] differences = [expected.R - actual.R, expected.G - actual.G, expected.B - actual.B, expected.A - actual.A];
        Assert.True(differences.All(each => Math.Abs(each) <= 6), $"({x}, {y}) is {actual}, not {expected}");
    }

    /// <summary>
    /// The last argument throws, so a run that asks for a window fails instead of opening one.
    /// </summary>
    public int Execute(ToolRequest request, RunOptions? options = null) =>
        ToolBox.Execute(request, options ?? Options(), _ => throw new InvalidOperationException("No window."));

    public byte[] Read(string file) => File.ReadAllBytes(Folder[file]);

    public Texture Load(string file) => Texture.Decode(Read(file))!;

    /// <summary>
    /// Forward slashes and ordinal order make the list the same on different systems.
    /// </summary>
    public List<string> FilesIn(string folder) =>
    [
        .. Directory.GetFiles(Folder[folder], "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder[folder], file).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];

    public void Dispose() => Folder.Dispose();
}
