namespace Ombrix.Engine.Tests;

/// <summary>
/// Both ways in which a Unix is asked what stands at a name: the library made for the system's calls, on Linux with the GNU
/// C library and on macOS, and Linux's own call, for a C library that the other does not load into. Each is asked here,
/// where both can be, and each must answer alike.
/// </summary>
public sealed class FileEntryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Kinds => [.. Standing.Kinds];

    public static TheoryData<string> Ways => ["library", "kernel"];

    [LinuxTheory, MemberData(nameof(Kinds))]
    public void Each_way_tells_every_kind_apart_without_opening_it(string kind)
    {
        using var elsewhere = new TempFolder();
        var path = _folder["thing"];
        Standing.Make(kind, path, elsewhere);

        Assert.Equal(kind, Ask("library", path).Description);
        Assert.Equal(kind, Ask("kernel", path).Description);
    }

    /// <summary>
    /// A file's names are counted, and its length read, through a link too; a link in a circle leads to nothing.
    /// </summary>
    [LinuxTheory, MemberData(nameof(Ways))]
    public void Each_way_counts_names_and_reads_lengths(string way)
    {
        var file = _folder.Write("file", "12345");
        File.CreateSymbolicLink(_folder["link"], file);
        File.CreateSymbolicLink(_folder["circle"], _folder["circle"]);
        Directory.CreateSymbolicLink(_folder["dead end"], _folder["nowhere"]);
        Directory.CreateDirectory(_folder["empty"]);
        System.Diagnostics.Process.Start("ln", [file, _folder["second name"]]).WaitForExit();

        Assert.Equal(new FileEntry(FileKind.File, false, 5, 2), Ask(way, file));
        Assert.Equal(new FileEntry(FileKind.File, true, 5, 1), Ask(way, _folder["link"]));
        Assert.Equal(new FileEntry(FileKind.Nothing, true, 0, 1), Ask(way, _folder["circle"]));
        Assert.Equal(new FileEntry(FileKind.Nothing, true, 0, 1), Ask(way, _folder["dead end"]));
        Assert.Equal(new FileEntry(FileKind.Folder, false, 0, 2), Ask(way, _folder["empty"]));
        Assert.True(Ask(way, _folder["missing"]).IsFree);
        Assert.True(Ask(way, Path.Combine(file, "below a file")).IsFree);
    }

    private static FileEntry Ask(string way, string path) =>
        (way == "library" ? FileEntry.OfPosix(path) : FileEntry.OfKernel(path)) ?? throw new InvalidOperationException(way);
}
