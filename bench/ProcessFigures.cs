using System.Diagnostics;
using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>The real program, started by ./run and watched from outside.</summary>
internal static class ProcessFigures
{
    private const int Starts = 7;
    private const double Megabyte = 1e6;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5), Idling = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The floor of idling wakes as often as the game does, 22 times a second for sound and 10 for its clock.</summary>
    private static readonly TimeSpan Nap = TimeSpan.FromSeconds(1.0 / 32);

    public static void Measure()
    {
        using var display = VirtualScreen.TryOpen(Player.Tablet + Player.Tablet);
        if (display is null)
        {
            Console.Error.WriteLine("Without Xvfb there are no figures of the window.");
            return;
        }

        // A headless start leaves the consent in a data folder, and shows what the home screen looks like. It lets go of
        // the folder before the program starts on it, as one folder serves one run at a time.
        using var data = new TempFolder();
        using var home = new SKBitmap();
        using (var player = new Player(Player.Tablet, dataFolder: data.Path))
        {
            player.Host.Run.SetPaused(true);
            Figure.Require(player.Host.Machine.Sound.Played.Any(), "music plays at home");
            using var shown = player.Surface.Snapshot();
            Figure.Require(home.TryAllocPixels(shown.Info) && shown.ReadPixels(home.Info, home.GetPixels(), home.RowBytes),
                "the home screen is read");
        }

        using var homePixels = home.PeekPixels();
        RunToEnd("--help");
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Home: Play(_ => { }), Help: Figure.Milliseconds(() => RunToEnd("--help")) / 1000)).ToList();
        Figure.Print("process.home.seconds", starts.Select(start => start.Home).Median());
        Figure.Print("process.home.floor.seconds", starts.Select(start => start.Help).Median());
        Play(game =>
        {
            Thread.Sleep(Settling);
            var (busy, ownBusy, watch) = (game.TotalProcessorTime, Environment.CpuUsage.TotalTime, Stopwatch.StartNew());
            while (watch.Elapsed < Idling)
            {
                Thread.Sleep(Nap);
            }

            var floor = (Environment.CpuUsage.TotalTime - ownBusy) / watch.Elapsed;
            game.Refresh();
            Figure.Print("process.resident.mb", game.WorkingSet64 / Megabyte);
            Figure.Print("process.idle.percent", 100 * ((game.TotalProcessorTime - busy) / watch.Elapsed));
            Figure.Print("process.idle.floor.percent", 100 * floor);
        });

        // Answers the seconds until the home screen showed.
        double Play(Action<Process> atHome)
        {
            WaitUntil(() => !display.Shows(homePixels), "the last window goes");
            var start = Command("--data", data.Path, "--seed", "1", "--renderer", "software");
            (start.Environment["DISPLAY"], start.Environment["WAYLAND_DISPLAY"]) = (display.Name, null);
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
            var watch = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            try
            {
                WaitUntil(() => display.Shows(homePixels), "the home screen shows");
                var seconds = watch.Elapsed.TotalSeconds;
                atHome(game);
                return seconds;
            }
            finally
            {
                game.Kill();
                game.WaitForExit();
            }
        }
    }

    public static void MeasureScreenshots()
    {
        using var folder = new TempFolder();
        RunToEnd("--help");
        var watch = Stopwatch.StartNew();
        RunToEnd("tools", "--do", "screenshots", "--seed", "1", "--out", folder.Path);
        Figure.Print("screenshots.seconds", watch.Elapsed.TotalSeconds);
    }

    private static ProcessStartInfo Command(params string[] arguments) =>
        new(Path.Combine(Repo.Root, "run"), arguments) { RedirectStandardOutput = true };

    /// <summary>Any command builds the program first, should that be needed. Answers what it printed.</summary>
    internal static string RunToEnd(params string[] arguments)
    {
        using var program = Process.Start(Command(arguments))!;
        var output = program.StandardOutput.ReadToEnd();
        program.WaitForExit();
        Figure.Require(program.ExitCode == 0, $"./run {string.Join(' ', arguments)} succeeds");
        return output;
    }

    private static void WaitUntil(Func<bool> condition, string claim)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            Figure.Require(watch.Elapsed < Patience, claim);
        }
    }
}
