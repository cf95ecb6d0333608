using System.Diagnostics;

namespace Ombrix.Bench;

/// <summary>
/// Resident memory of the real program as a child plays it, for ten minutes. The program is the one that ./run starts,
/// in a window on the benchmark's X server, and it is played through that server's own events by bench/long-play;
/// nothing inside the process is called or collected for it.
/// </summary>
internal static class PlayFigures
{
    private const int Minutes = 10;

    public static void Measure()
    {
        using var display = VirtualScreen.TryOpen(Player.Tablet + Player.Tablet);
        if (display is null)
        {
            Console.Error.WriteLine("Without Xvfb there is no figure of long play.");
            return;
        }

        var start = new ProcessStartInfo(
            Path.Combine(Repo.Root, "bench", "long-play"), ["--minutes", $"{Minutes}", "--screen", display.PixelsFile])
        {
            RedirectStandardOutput = true,
        };
        (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display.Name, null);
        using var player = Process.Start(start)!;
        Console.Write(player.StandardOutput.ReadToEnd());
        player.WaitForExit();
        Figure.Require(player.ExitCode == 0, "the game plays to the end of the ten minutes");
    }
}
