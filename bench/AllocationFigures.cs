namespace Ombrix.Bench;

/// <summary>
/// What each screen allocates as it opens, as it is played and as it closes, and what the kept pictures hold after a
/// walk through every screen of the app.
/// </summary>
internal static class AllocationFigures
{
    private const int PlayedFrames = 600;
    private const int FramesPerDrag = 20, DragFrames = 10;

    /// <summary>Drags stay in the middle of the window, away from the back button and the bars.</summary>
    private const float Margin = 0.2f;

    public static void Measure()
    {
        foreach (var route in ScreenFigures.Routes)
        {
            MeasureScreen(route);
        }

        MeasureKeptPictures();
    }

    private static void MeasureScreen(ScreenFigures.Route route)
    {
        using var player = new Player(Player.Tablet, route.App);
        var milliseconds = 0.0;
        var first = Allocated(() => milliseconds = ScreenFigures.Open(player, route));
        var random = new Random(1);
        var played = Allocated(() =>
        {
            for (var frame = 0; frame < PlayedFrames; frame++)
            {
                if (frame % FramesPerDrag == 0)
                {
                    Drag(player, random);
                }

                player.Frame();
            }
        });
        player.Host.Wait(2);
        var idle = Allocated(() =>
        {
            for (var frame = 0; frame < PlayedFrames; frame++)
            {
                player.Frame();
            }
        });
        var closed = Allocated(() => ScreenFigures.GoHome(player));
        var second = Allocated(() => ScreenFigures.Open(player, route));
        Figure.Print($"open.{route.Name}.first.ms", milliseconds);
        Figure.Print($"alloc.{route.Name}.first.kb", first / 1024.0);
        Figure.Print($"alloc.{route.Name}.second.kb", second / 1024.0);
        Figure.Print($"alloc.{route.Name}.close.kb", closed / 1024.0);
        Figure.Print($"alloc.{route.Name}.frame.bytes", (double)played / PlayedFrames);
        Figure.Print($"alloc.{route.Name}.idle.bytes", (double)idle / PlayedFrames);
    }

    /// <summary>Presses, moves over a few frames and lets go, as a finger does.</summary>
    private static void Drag(Player player, Random random)
    {
        var size = player.Host.WindowSize;
        Vector2 Anywhere() => size * new Vector2(Between(random), Between(random));
        var (from, to) = (Anywhere(), Anywhere());
        player.Host.Press(from);
        for (var i = 1; i <= DragFrames; i++)
        {
            player.Host.Move(Vector2.Lerp(from, to, (float)i / DragFrames));
            player.Frame();
        }

        player.Host.Release(to);
    }

    private static float Between(Random random) => Margin + (float)random.NextDouble() * (1 - 2 * Margin);

    /// <summary>Every screen of the default app opened once from home, and home again.</summary>
    private static void MeasureKeptPictures()
    {
        using var player = new Player(Player.Tablet);
        foreach (var route in ScreenFigures.Routes.Where(route => route.App == AppBoot.DefaultApp))
        {
            ScreenFigures.Open(player, route);
            player.Host.Wait(1);
            player.Frame();
            ScreenFigures.GoHome(player);
        }

        var (memory, count) = TextureCache.main.Held;
        Figure.Print("pictures.kept.count", count);
        Figure.Print("pictures.file.mb", memory.File / Megabyte);
        Figure.Print("pictures.texels.mb", memory.Texels / Megabyte);
        Figure.Print("pictures.largest.mb", memory.Largest / Megabyte);
        Figure.Print("pictures.smaller.mb", memory.Smaller / Megabyte);
        Figure.Print("pictures.total.mb", memory.Total / Megabyte);
    }

    private const double Megabyte = 1 << 20;

    private static long Allocated(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

}
