using System.Buffers.Binary;
using System.Runtime.InteropServices;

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
    /// <summary>Room for the system's description of a file, which is smaller on every Linux.</summary>
    private const int StatusSize = 256;

    /// <summary>Where the count of names and the mode lie in that description, after the device and the file's number.</summary>
    private const int CountAtOn64Bits = 16, ModeAtOn64Bits = 24, CountAtOnArm = 20, ModeAtOnArm = 16, LengthAt = 48;

    /// <summary>The bits of a mode that give the kind, and their values.</summary>
    private const int KindBits = 0xF000, PipeBits = 0x1000, CharacterDeviceBits = 0x2000, FolderBits = 0x4000,
        BlockDeviceBits = 0x6000, FileBits = 0x8000, LinkBits = 0xA000, SocketBits = 0xC000;

    /// <summary>Whether nothing at all stands at the name, not even a link.</summary>
    public bool IsFree => Kind == FileKind.Nothing && !IsLink;

    /// <summary>Whether the name is a file of its own rather than a link to one.</summary>
    public bool IsPlainFile => Kind == FileKind.File && !IsLink;

    /// <summary>What a warning says stands there: "a folder", "a named pipe", "a link to nothing" and so on.</summary>
    public string Description => IsLink ? $"a link to {Describe(Kind)}" : Describe(Kind);

    /// <summary>Asks the system, and never throws: a name that cannot be looked at reads as what the runtime can tell.</summary>
    public static FileEntry Of(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                return OfLinux(path) ?? Managed(path);
            }
            catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
            {
            }
        }

        return Managed(path);
    }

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

    /// <summary>Null where the system refuses to look, as in a folder that may not be searched.</summary>
    private static FileEntry? OfLinux(string path)
    {
        var status = new byte[StatusSize];
        if (lstat(path, status) != 0)
        {
            return IsMissing(Marshal.GetLastPInvokeError()) ? new(FileKind.Nothing, false, 0, 0) : null;
        }

        var (modeAt, countAt) = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => (ModeAtOn64Bits, CountAtOn64Bits),
            Architecture.Arm64 => (ModeAtOnArm, CountAtOnArm),
            _ => (-1, -1),
        };
        if (modeAt < 0)
        {
            return null;
        }

        var names = modeAt == ModeAtOn64Bits
            ? BinaryPrimitives.ReadInt64LittleEndian(status.AsSpan(countAt))
            : BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(countAt));
        var isLink = (ModeOf(status, modeAt) & KindBits) == LinkBits;
        // A link that leads nowhere, to nothing or round in a circle, leads to nothing.
        if (isLink && stat(path, status) != 0)
        {
            return new(FileKind.Nothing, true, 0, names);
        }

        var kind = (ModeOf(status, modeAt) & KindBits) switch
        {
            FileBits => FileKind.File,
            FolderBits => FileKind.Folder,
            PipeBits => FileKind.Pipe,
            CharacterDeviceBits or BlockDeviceBits => FileKind.Device,
            SocketBits => FileKind.Socket,
            _ => FileKind.Other,
        };
        var length = kind == FileKind.File ? BinaryPrimitives.ReadInt64LittleEndian(status.AsSpan(LengthAt)) : 0;
        return new(kind, isLink, length, names);
    }

    private static int ModeOf(byte[] status, int at) => (int)BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(at));

    /// <summary>ENOENT, and ENOTDIR for a name below something that is no folder.</summary>
    private static bool IsMissing(int error) => error is 2 or 20;

    /// <summary>What the runtime tells of any system: a pipe, a device or a socket reads as a file.</summary>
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

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);

    [DllImport("libc", SetLastError = true)]
    private static extern int stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
