using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Mono.Unix;
using Mono.Unix.Native;

namespace Ombrix.Engine;

/// <summary>
/// The system's own lock on an open file or folder, and which file a descriptor and a name lead to, on Unix. On Windows
/// the runtime's sharing rules are the lock: a file opened unshared can be neither renamed nor removed while it is open,
/// nor can the folder that holds it, so a name there always leads to the file held.
/// </summary>
internal static class FileLocks
{
    /// <summary>LOCK_EX and LOCK_NB, the same on Linux, macOS and the BSDs.</summary>
    private const int ExclusiveLock = 2, WithoutWaiting = 4;

    /// <summary>
    /// How long a folder is waited for while another run sets aside what stood at its lock's name, which takes a rename and
    /// a file's making; far longer than that takes on a busy machine, and short enough for a start that waits.
    /// </summary>
    private static readonly TimeSpan FolderWait = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan FolderRetry = TimeSpan.FromMilliseconds(2);

    public enum Outcome
    {
        Locked,
        HeldElsewhere,

        /// <summary>The file system does not lock, or not this file.</summary>
        Refused,
    }

    /// <summary>
    /// Locks an open file for this descriptor alone, without waiting. The runtime's own lock on a file opened unshared is
    /// left out without a word where the file system refuses it, or where it is switched off: asking again here tells that
    /// apart, and takes the lock where the runtime did not. A lock that the descriptor holds already is kept.
    /// </summary>
    /// <param name="refusal">Why the system refused, for <see cref="Outcome.Refused"/>.</param>
    public static Outcome Lock(SafeFileHandle file, out string refusal)
    {
        refusal = "";
        if (OperatingSystem.IsWindows() || flock(Descriptor(file), ExclusiveLock | WithoutWaiting) == 0)
        {
            return Outcome.Locked;
        }

        var error = NativeConvert.ToErrno(Marshal.GetLastPInvokeError());
        if (error is Errno.EWOULDBLOCK or Errno.EAGAIN)
        {
            return Outcome.HeldElsewhere;
        }

        refusal = UnixMarshal.GetErrorDescription(error);
        return Outcome.Refused;
    }

    /// <summary>
    /// Whether the name leads to the open file itself, told by the device and the number of each; false when nothing, or
    /// nothing that can be looked at, stands at the name. Two calls to the system, without opening anything, and on Linux
    /// without allocating.
    /// </summary>
    /// <param name="terminatedPath">The same name in UTF-8, ending in a zero byte, for Linux's own call.</param>
    public static bool LeadsTo(string path, ReadOnlySpan<byte> terminatedPath, SafeFileHandle file) =>
        OperatingSystem.IsWindows()
        || ((OperatingSystem.IsLinux() ? FileEntry.LeadsTo(terminatedPath, Descriptor(file)) : null)
            ?? (Syscall.fstat(Descriptor(file), out var held) == 0 && Syscall.stat(path, out var named) == 0
                && (held.st_dev, held.st_ino) == (named.st_dev, named.st_ino)));

    /// <summary>
    /// Holds a folder itself locked, waiting a little while another run holds it. Null where it cannot be opened or
    /// locked, or on Windows, where a file that is held cannot be moved out of its name in any case.
    /// </summary>
    public static SafeFileHandle? HoldFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        var handle = new SafeFileHandle(Syscall.open(folder, OpenFlags.O_RDONLY | OpenFlags.O_CLOEXEC), ownsHandle: true);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null;
        }

        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (Outcome outcome; (outcome = Lock(handle, out _)) != Outcome.Locked;)
        {
            if (outcome == Outcome.Refused || waited.Elapsed > FolderWait)
            {
                handle.Dispose();
                return null;
            }

            Thread.Sleep(FolderRetry);
        }

        return handle;
    }

    private static int Descriptor(SafeFileHandle file) => (int)file.DangerousGetHandle();

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int descriptor, int operation);
}
