using System.Diagnostics;
using Ombrix.Desktop;
using SDL;
using static SDL.SDL3;

namespace Ombrix.Bench;

/// <summary>
/// Resident memory over identical cycles through the app, played in a real window at the speed of the game's own frame
/// loop, with its sound device and its machine. A cycle opens every screen and pop-up, plays each game a little, and
/// ends at home.
/// </summary>
internal static class CycleFigures
{
    private const int Cycles = 10;

    /// <summary>
    /// By its end the collector has committed the room that the cycles' garbage needs; growth counts from there.
    /// </summary>
    private const int SettledCycle = 2;

    private const int Taps = 3;
    private const double Megabyte = 1e6;

    /// <summary>Time for a click to be answered: a screen opens in a frame or two, a pop-up fades in over 0.2 s.</summary>
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(0.25);

    /// <summary>Time between taps in a game, and between presses of the back key.</summary>
    private static readonly TimeSpan Pause = TimeSpan.FromSeconds(0.15);

    /// <summary>Time at home before a reading, for the last sounds and fades to end.</summary>
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(0.5);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly string[] Boards = ["drop", "ring", "match", "colouring"];

    /// <summary>
    /// In a process of their own, as fresh as the game's at its start, so that neither the cycles nor the other figures
    /// count what the others leave behind.
    /// </summary>
    public static void MeasureApart() => Console.Write(ProcessFigures.RunToEnd("bench", "cycles"));

    public static void Measure()
    {
        using var windows = new SoftwareWindows();
        using var folder = new TempFolder();

        // As for the process figures: the mixer runs, and needs no speakers.
        SDL_setenv_unsafe("SDL_AUDIO_DRIVER", "dummy", 1);
        var resident = new List<double>();
        Task? cycles = null;
        var options = Player.Options(Player.Tablet, folder["data"], () => cycles = PlayCycles(resident));
        using (var window = windows.Open(Player.Tablet))
        {
            Figure.Require(WindowHost.Play(window, AppBoot.Configure(options)) == 0, "the app plays to the end");
        }

        cycles!.GetAwaiter().GetResult();
        Figure.Print("cycles.first.mb", resident[1] - resident[0]);
        Figure.Print("cycles.growth.mb", resident[Cycles] - resident[SettledCycle]);
    }

    /// <summary>Runs on the main thread between frames, as every await there resumes in the next frame. Ends the run.</summary>
    private static async Task PlayCycles(List<double> resident)
    {
        try
        {
            await Until(IsAtHome, "the home screen shows");
            resident.Add(await Reading());
            for (var cycle = 1; cycle <= Cycles; cycle++)
            {
                foreach (var route in ScreenFigures.Routes.Where(route => route.App == AppBoot.DefaultApp))
                {
                    await Visit(route);
                }

                resident.Add(await Reading());
            }
        }
        finally
        {
            Run.Current.Quit();
        }
    }

    private static async Task Visit(ScreenFigures.Route route)
    {
        foreach (var step in route.Steps)
        {
            (await Ready(step))();
            await Task.Delay(Step);
        }

        await Until(route.IsOpen, $"{route.Name} opens");
        if (Boards.Contains(route.Name))
        {
            for (var tap = 0; tap < Taps; tap++)
            {
                Tap(Screen.Size * new Vector2(0.35f + 0.1f * tap, 0.55f));
                await Task.Delay(Pause);
            }
        }
        else if (route.Name == "learn")
        {
            for (var card = 0; card < Taps; card++)
            {
                Player.Button("BtnNext")();
                await Task.Delay(Pause);
            }
        }

        await GoHome(route.Name);
    }

    /// <summary>By the back key, as a child would; an alert that asks something is answered no.</summary>
    private static async Task GoHome(string from)
    {
        for (var watch = Stopwatch.StartNew(); !IsAtHome(); await Task.Delay(Pause))
        {
            Figure.Require(watch.Elapsed < Patience, $"the back key leads home from {from}");
            if (Player.Find<UIViewAlert>() is { } alert)
            {
                alert.OnClickBtnNo();
            }
            else
            {
                Send(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_EventType.SDL_EVENT_KEY_UP, (ref e, isDown) =>
                    (e.key.key, e.key.down) = (SDL_Keycode.SDLK_ESCAPE, isDown));
            }
        }
    }

    /// <summary>Resident megabytes after a full collection, once the app has rested at home.</summary>
    private static async Task<double> Reading()
    {
        await Task.Delay(Rest);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Environment.WorkingSet / Megabyte;
    }

    /// <summary>What a step clicks, once the screen before it has what is to be clicked.</summary>
    private static async Task<Action> Ready(Func<Action> step)
    {
        for (var watch = Stopwatch.StartNew(); ; await Task.Yield())
        {
            try
            {
                return step();
            }
            catch (InvalidOperationException) when (watch.Elapsed < Patience)
            {
            }
        }
    }

    private static async Task Until(Func<bool> condition, string claim)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); await Task.Yield())
        {
            Figure.Require(watch.Elapsed < Patience, claim);
        }
    }

    private static bool IsAtHome() => Player.Find<UIHomeBase>() is { isCovered: false } && Player.Find<UIViewPop>() is null;

    /// <summary>A click of the mouse, through the window's events. The point is in screen pixels, y up.</summary>
    private static void Tap(Vector2 point) =>
        Send(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, (ref e, isDown) =>
            (e.button.button, e.button.down, e.button.x, e.button.y) =
                ((byte)SDL_BUTTON_LEFT, isDown, point.X, Screen.Height - point.Y));

    private static unsafe void Send(SDL_EventType down, SDL_EventType up, Fill fill)
    {
        foreach (var type in new[] { down, up })
        {
            var e = new SDL_Event { type = (uint)type };
            fill(ref e, type == down);
            SDL_PushEvent(&e);
        }
    }

    private delegate void Fill(ref SDL_Event e, bool isDown);
}
