using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ombrix.Resources;

/// <summary>How many names a file has: a backup or a copy made of hard links gives the same file a second one.</summary>
public static class FileLinks
{
    /// <summary>Room for the system's description of a file, which is smaller on every Linux.</summary>
    private const int StatusSize = 256;

    /// <summary>Where the count of names lies in that description: after the device and the file's number.</summary>
    private const int CountAtOn64Bits = 16, CountAtOnArm = 20;

    /// <summary>
    /// The number of names of the file itself (a symbolic link is not followed); 1 where the system cannot tell, and 0
    /// for nothing at all. Only Linux tells.
    /// </summary>
    public static long CountOf(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return File.Exists(path) ? 1 : 0;
        }

        var status = new byte[StatusSize];
        try
        {
            if (lstat(path, status) != 0)
            {
                return 0;
            }
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return File.Exists(path) ? 1 : 0;
        }

        return RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => BinaryPrimitives.ReadInt64LittleEndian(status.AsSpan(CountAtOn64Bits)),
            Architecture.Arm64 => BinaryPrimitives.ReadUInt32LittleEndian(status.AsSpan(CountAtOnArm)),
            _ => 1,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
