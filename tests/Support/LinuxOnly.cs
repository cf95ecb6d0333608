namespace Ombrix.Tests;

/// <summary>
/// A fact that needs an X server or Linux's own: its programs (mkfifo, mknod, ln), its longest path of 4,095 characters, or
/// its C library's calls.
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
