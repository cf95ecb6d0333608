using System.Runtime.InteropServices;

namespace Ombrix.Desktop;

/// <summary>
/// The C library's heap, where the drawing library keeps decoded pictures and drawing surfaces. GNU's, by default, raises
/// the size above which a block is mapped apart to that of each such block that is freed, up to 32 MB, so that the
/// pictures of a screen that was left stay in its heap; and it keeps what freed small blocks leave between those that
/// live. Elsewhere these answer false and change nothing.
/// </summary>
internal static unsafe class CLibraryHeap
{
    /// <summary>A block this large or larger is mapped apart, and given back to the system as soon as it is freed.</summary>
    public const int MappedApartFrom = 128 * 1024;

    /// <summary>The number of the option in GNU's <c>malloc.h</c>.</summary>
    private const int MmapThreshold = -3;

    private static readonly delegate* unmanaged<int, int, int> SetOption =
        (delegate* unmanaged<int, int, int>)GnuExport("mallopt");

    private static readonly delegate* unmanaged<nuint, int> Trim = (delegate* unmanaged<nuint, int>)GnuExport("malloc_trim");

    /// <summary>Holds the size from which blocks are mapped apart at <see cref="MappedApartFrom"/>.</summary>
    public static bool MapLargeBlocksApart() => SetOption != null && SetOption(MmapThreshold, MappedApartFrom) == 1;

    /// <summary>Gives the system back the pages that the heap holds free. Answers whether there were any.</summary>
    public static bool GiveBackFreePages() => Trim != null && Trim(0) == 1;

    private static nint GnuExport(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
