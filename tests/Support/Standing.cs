using System.Diagnostics;
using System.Net.Sockets;
using Ombrix.Engine;

namespace Ombrix.Tests;

/// <summary>Puts at a name something that is no plain file, named as a warning names it.</summary>
public static class Standing
{
    /// <summary>
    /// Every kind that <see cref="Make"/> makes. Only a process of the system's own may make a device, so without that
    /// only a link leads to one.
    /// </summary>
    public static IEnumerable<string> Kinds =>
    [
        "a folder", "a named pipe", "a socket", "a link to nothing", "a link to a folder", "a link to a device",
        "a link to a named pipe", "a link to a file", .. Environment.IsPrivilegedProcess ? ["a device"] : Array.Empty<string>(),
    ];

    /// <summary>
    /// What a link leads to lies in <paramref name="elsewhere"/>; a link to a file leads to a copy of settings.
    /// </summary>
    public static void Make(string kind, string path, TempFolder elsewhere)
    {
        switch (kind)
        {
            case "a folder":
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a named pipe":
                Command("mkfifo", path);
                break;
            case "a device":
                // The one that /dev/null is.
                Command("mknod", path, "c", "1", "3");
                break;
            case "a socket":
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    // The socket's name is removed as it closes, but not another one that it is given.
                    socket.Bind(new UnixDomainSocketEndPoint($"{path}.bound"));
                    File.Move($"{path}.bound", path);
                }

                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, elsewhere.Write("theirs", """{ "gold": 1 }"""));
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(path, elsewhere["nothing"]);
                break;
            default:
                // A link to one of the kinds above.
                var target = elsewhere[$"{Path.GetFileName(path)} {kind}"];
                Make(kind["a link to ".Length..], target, elsewhere);
                File.CreateSymbolicLink(path, target);
                break;
        }

        Assert.True(Path.Exists(path), $"{path} was not made");
    }

    /// <summary>The names in a folder and the bytes of its plain files, which are read without opening anything else.</summary>
    public static string[] Snapshot(TempFolder folder) => [.. Directory.GetFileSystemEntries(folder.Path).Order()
        .Select(each => FileEntry.Of(each).IsPlainFile
            ? $"{Path.GetFileName(each)}: {Convert.ToBase64String(File.ReadAllBytes(each))}"
            : Path.GetFileName(each))];

    private static void Command(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
