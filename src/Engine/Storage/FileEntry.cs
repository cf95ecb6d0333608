using System.Runtime.InteropServices;
using Mono.Unix.Native;

namespace Ombrix.Engine;

/// <summary>The kinds of thing that can stand at a name in a folder.</summary>
public enum FileKind
{
    Nothing,
    File,
    Folder,
    Pipe,
    Device,
    Socket,

    /// <summary>Something the system names that none of the others is.</summary>
    Other,
}

/// <summary>
/// What stands at a name, as the system describes it, without opening it: a pipe would hold up whoever opens it until
/// something writes into it, and a device may be read without end. A symbolic link is told apart from what it leads to,
/// which is described the same way.
/// </summary>
/// <param name="Kind">What the name leads to, through any links; <see cref="FileKind.Nothing"/> for a link to nothing.</param>
/// <param name="IsLink">Whether the name itself is a symbolic link.</param>
/// <param name="Length">The bytes of the file that the name leads to; 0 for anything else.</param>
/// <param name="Names">
/// How many names the entry itself has (a backup made of hard links gives a file a second one); 0 for nothing at all, and
/// 1 where the system cannot tell.
/// </param>
public readonly record struct FileEntry(FileKind Kind, bool IsLink, long Length, long Names)
{
    /// <summary>
    /// The kernel's description of a file, whose fields lie at the same places on every processor, in its own byte order.
    /// </summary>
    private const int StatxSize = 256, StatxNamesAt = 16, StatxModeAt = 28, StatxLengthAt = 40;

    /// <summary>Where the file's number and its device's two numbers lie in that layout.</summary>
    private const int StatxNumberAt = 32, StatxDeviceAt = 136;

    /// <summary>AT_EMPTY_PATH: the call looks at the descriptor itself.</summary>
    private const int OfDescriptor = 0x1000;

    /// <summary>The folder that a relative path starts from, a link not followed, and the fields asked for.</summary>
    private const int CurrentFolder = -100, OfLinkItself = 0x100, BasicFields = 0x7FF;

    /// <summary>The bits of a mode that give the kind, and their values, which every Unix shares.</summary>
    private const int KindBits = 0xF000, PipeBits = 0x1000, CharacterDeviceBits = 0x2000, FolderBits = 0x4000,
        BlockDeviceBits = 0x6000, FileBits = 0x8000, LinkBits = 0xA000, SocketBits = 0xC000;

    /// <summary>ENOENT, and ENOTDIR for a name below something that is no folder, as Linux numbers them.</summary>
    private const int LinuxMissing = 2, LinuxNotAFolder = 20;

    /// <summary>
    /// Whether the library made for the system's calls loads: it ships for Linux with the GNU C library, of any age, and
    /// for macOS. Elsewhere, as on a Linux of another C library, the kernel's own call answers.
    /// </summary>
    private static readonly bool HasPosixLibrary = !OperatingSystem.IsWindows() && PosixLibraryLoads();

    /// <summary>Whether nothing at all stands at the name, not even a link.</summary>
    public bool IsFree => Kind == FileKind.Nothing && !IsLink;

    /// <summary>Whether the name is a file of its own rather than a link to one.</summary>
    public bool IsPlainFile => Kind == FileKind.File && !IsLink;

    /// <summary>What a warning says stands there: "a folder", "a named pipe", "a link to nothing" and so on.</summary>
    public string Description => IsLink ? $"a link to {Describe(Kind)}" : Describe(Kind);

    /// <summary>Asks the system, and never throws: a name that cannot be looked at reads as what the runtime can tell.</summary>
    public static FileEntry Of(string path) =>
        (HasPosixLibrary ? OfPosix(path) : OperatingSystem.IsLinux() ? OfKernel(path) : null) ?? Managed(path);

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Nothing => "nothing",
        FileKind.File => "a file",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        _ => "something that is no file",
    };

    private static bool PosixLibraryLoads()
    {
        try
        {
            return Syscall.getpid() > 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            return false;
        }
    }

    /// <summary>Through the library made for the system's calls; null where the system refuses to look.</summary>
    internal static FileEntry? OfPosix(string path)
    {
        if (Syscall.lstat(path, out var status) != 0)
        {
            return Stdlib.GetLastError() is Errno.ENOENT or Errno.ENOTDIR ? new(FileKind.Nothing, false, 0, 0) : null;
        }

        var names = (long)status.st_nlink;
        var isLink = ((int)status.st_mode & KindBits) == LinkBits;
        // A link that leads nowhere, to nothing or round in a circle, leads to nothing.
        if (isLink && Syscall.stat(path, out status) != 0)
        {
            return new(FileKind.Nothing, true, 0, names);
        }

        return Described((int)status.st_mode, isLink, status.st_size, names);
    }

    /// <summary>
    /// Through Linux's own call, which every C library of its own age offers; null where the system refuses to look, or
    /// has no such call.
    /// </summary>
    internal static FileEntry? OfKernel(string path)
    {
        var status = new byte[StatxSize];
        try
        {
            if (statx(CurrentFolder, path, OfLinkItself, BasicFields, status) != 0)
            {
                return Marshal.GetLastPInvokeError() is LinuxMissing or LinuxNotAFolder
                    ? new(FileKind.Nothing, false, 0, 0)
                    : null;
            }

            var names = MemoryMarshal.Read<uint>(status.AsSpan(StatxNamesAt));
            var isLink = (ModeOf(status) & KindBits) == LinkBits;
            if (isLink && statx(CurrentFolder, path, 0, BasicFields, status) != 0)
            {
                return new(FileKind.Nothing, true, 0, names);
            }

            var length = MemoryMarshal.Read<long>(status.AsSpan(StatxLengthAt));
            return Described(ModeOf(status), isLink, length, names);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a name leads to the file that a descriptor holds open, told by the device and number of each, through Linux's
    /// own call; null where the system has no such call. It allocates nothing, so that a run may ask it every second.
    /// </summary>
    /// <param name="terminatedPath">The name in UTF-8, ending in a zero byte.</param>
    internal static unsafe bool? LeadsTo(ReadOnlySpan<byte> terminatedPath, int descriptor)
    {
        Span<byte> held = stackalloc byte[StatxSize], named = stackalloc byte[StatxSize];
        try
        {
            fixed (byte* path = terminatedPath, heldStatus = held, namedStatus = named, nothing = "\0"u8)
            {
                return statx(descriptor, nothing, OfDescriptor, BasicFields, heldStatus) == 0
                    && statx(CurrentFolder, path, 0, BasicFields, namedStatus) == 0
                    && held.Slice(StatxNumberAt, sizeof(ulong)).SequenceEqual(named.Slice(StatxNumberAt, sizeof(ulong)))
                    && held.Slice(StatxDeviceAt, 2 * sizeof(uint)).SequenceEqual(named.Slice(StatxDeviceAt, 2 * sizeof(uint)));
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    private static int ModeOf(byte[] status) => MemoryMarshal.Read<ushort>(status.AsSpan(StatxModeAt));

    /// <param name="mode">That of what the name leads to.</param>
    private static FileEntry Described(int mode, bool isLink, long length, long names)
    {
        var kind = (mode & KindBits) switch
        {
            FileBits => FileKind.File,
            FolderBits => FileKind.Folder,
            PipeBits => FileKind.Pipe,
            CharacterDeviceBits or BlockDeviceBits => FileKind.Device,
            SocketBits => FileKind.Socket,
            _ => FileKind.Other,
        };
        return new(kind, isLink, kind == FileKind.File ? length : 0, names);
    }

    /// <summary>
    /// What the runtime tells of any system, and all that is asked on Windows, where nothing but files and folders stands
    /// in a folder. On a Unix whose calls could not be made, a pipe, a device or a socket would read as an empty file.
    /// </summary>
    private static FileEntry Managed(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            var isLink = entry.LinkTarget is not null;
            var kind = Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.File : FileKind.Nothing;
            var length = kind == FileKind.File ? new FileInfo(entry.ResolveLinkTarget(true)?.FullName ?? path).Length : 0;
            return new(kind, isLink, length, kind != FileKind.Nothing || isLink ? 1 : 0);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return new(FileKind.Other, false, 0, 1);
        }
    }

    [DllImport("libc", EntryPoint = "statx")]
    private static extern unsafe int statx(int folder, byte* path, int flags, uint mask, byte* status);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
