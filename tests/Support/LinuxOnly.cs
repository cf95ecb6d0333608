using System.Runtime.InteropServices;

namespace Ombrix.Tests;

/// <summary>
/// A fact that needs an X server or Linux's own: its programs (mkfifo, mknod, ln), its longest path of 4,095 characters,
/// or its own calls.
/// </summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>A theory that needs the same.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>A fact about the GNU C library's heap, which a Linux of another C library has not.</summary>
internal sealed class GnuLibraryFactAttribute : FactAttribute
{
    public GnuLibraryFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out _)
                ? null
                : "Needs Linux with the GNU C library.";
}
