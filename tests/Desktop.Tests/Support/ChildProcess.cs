using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ombrix.Desktop.Tests;

/// <summary>A program started by a test, and ended with it at the latest.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(40);

    private readonly Process _process;

    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(line.Data, Output);
        _process.ErrorDataReceived += (_, line) => Keep(line.Data, Errors);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public ConcurrentQueue<string> Output { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();

    public bool HasExited => _process.HasExited;

    /// <summary>Starts a program of the build on a display, or on none, and out of reach of the machine's own.</summary>
    public static ChildProcess Dotnet(
        string assembly, VirtualDisplay? display, IEnumerable<string> arguments, params (string, string?)[] environment) =>
        new("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments], [.. Isolated(display), .. environment]);

    /// <summary>
    /// As <see cref="Dotnet"/>, with every connection that it or its children try written to a file, which begins with the
    /// program's own start. <see cref="Terminate"/> then ends the tracer, not the program.
    /// </summary>
    public static ChildProcess Traced(
        string traceFile, string assembly, VirtualDisplay? display, IEnumerable<string> arguments) =>
        new("strace", ["-f", "-qq", "-e", "trace=execve,connect,sendto,sendmsg", "-o", traceFile,
            "dotnet", Path.Combine(AppContext.BaseDirectory, assembly), .. arguments], Isolated(display));

    /// <summary>Waits, with patience enough for a very busy machine. Fails at once when the program ends instead.</summary>
    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Interval))
        {
            if (_process.HasExited || waited.Elapsed > Patience)
            {
                var outcome = _process.HasExited ? $"Ended with status {Exit()}" : "Timed out";
                Assert.Fail($"{outcome} while waiting for {what}. It printed:\n{string.Join('\n', Output.Concat(Errors))}");
            }
        }
    }

    public void WaitFor(string line) => WaitUntil($"the line '{line}'", () => Output.Contains(line));

    /// <summary>Waits for the end and answers the status.</summary>
    public int Exit()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.");
        _process.WaitForExit(); // Only this overload waits for the last lines.
        return _process.ExitCode;
    }

    /// <summary>Sends SIGTERM, waits for the end and answers the status.</summary>
    public int Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill -TERM {_process.Id}"]);
        kill.Exit();
        return Exit();
    }

    /// <summary>Sends SIGKILL.</summary>
    public void Kill() => _process.Kill();

    public void Dispose()
    {
        Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static (string, string?)[] Isolated(VirtualDisplay? display) =>
        [("DISPLAY", display?.Name), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", null), ("SDL_VIDEODRIVER", null),
            ("SDL_AUDIO_DRIVER", "none")];

    private static void Keep(string? line, ConcurrentQueue<string> lines)
    {
        if (line is not null)
        {
            lines.Enqueue(line);
        }
    }
}
