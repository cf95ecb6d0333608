using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Ombrix.Tools;

/// <summary>Runs other programs for a tool, and blocks until they are done.</summary>
public sealed class RunCmd
{
    public static RunCmd main => PerRun.Get<RunCmd>();

    /// <summary>How long <see cref="ExecuteProgram"/> waits.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(100);

    /// <summary>With backslashes, except in the editor on a Mac.</summary>
    public static string FormatPath(string path) =>
        Common.isEditor && Common.isMac ? path.Replace('\\', '/') : path.Replace('/', '\\');

    /// <summary>Starts a program with its three streams redirected. The caller disposes of the process.</summary>
    public static Process CreateCmdProcess(string cmd, string args, string workingDir = "") =>
        Process.Start(new ProcessStartInfo(cmd, args)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            WorkingDirectory = workingDir,
        })!;

    /// <summary>Runs a program to the end of its output, which is dropped.</summary>
    public static void Run(string cmd, string args, string workingDir = "")
    {
        using var process = CreateCmdProcess(cmd, args, workingDir);

        // Its input is closed and both outputs are read at once, so that it can stall on none of them.
        process.StandardInput.Close();
        var errors = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
        process.StandardOutput.BaseStream.CopyTo(Stream.Null);
        errors.Wait();
    }

    /// <summary>Whether the program ended in time and reported success. One that takes too long is left running.</summary>
    public bool ExecuteProgram(string exeFilename, string args, string workDir)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(exeFilename, args)
            {
                UseShellExecute = true,
                WindowStyle = ProcessWindowStyle.Hidden,
                WorkingDirectory = workDir,
            });
            return process is not null && process.WaitForExit(Patience) && process.ExitCode == 0;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            Log.Verbose($"ExecuteProgram {exeFilename}: {error.Message}");
            return false;
        }
    }
}
