/*
 * Times frames of the drop game while its crate is kept in motion. On the tablet, game frames take
 * turns with a bare drawing of the same items, and the time to present and the bytes allocated are
 * sampled as well. Growth compares undrawn steps of a large and a small pile, and the other window
 * sizes are timed with and without the options pop-up.
 */
namespace Ombrix.Bench;

/// <summary>Frames of the drop game, as a window that draws in software runs them.</summary>
internal static class DropFigures
{
    private const int Frames = 600;
    private const int FewItems = 50, ManyItems = 200;

    public static void Measure()
    {
        using var windows = new SoftwareWindows();
        MeasureFrame(windows);
        MeasureGrowth();
        MeasureWindow(windows, "phone", Player.Phone);
        MeasureWindow(windows, "enlarged", Player.Enlarged);
    }

    private static void MeasureFrame(SoftwareWindows windows)
    {
        using var pile = InWindow(windows, Player.Tablet);
        Action frame = pile.Player.Frame;
        Figure.Compare("drop.frame", Frames, () => Stirred(pile, frame), () =>
        {
            // The floor draws the items where the frame just timed left them; looking up their
            // places is not timed.
            BareFrame.Follow(pile);
            return BareFrame.Milliseconds();
        });
        Figure.Print("drop.present.ms", Figure.Sample(Frames, () =>
        {
            Stirred(pile, frame);
            return pile.Player.PresentMilliseconds;
        }).Median());

        // The mean, because a median would hide what is allocated only now and then.
        Figure.Print("drop.frame.bytes", Figure.Sample(Frames, () =>
        {
            pile.Stir();
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).Average());
        // Draws the places last followed in the comparison, so it must come after it.
        Figure.Print("bare.frame.ms", Figure.Sample(Frames, BareFrame.Milliseconds).Median());
        Figure.Require(AppSceneBase.main.listPopup.Count == 0, "the game goes on");
    }

    private static void MeasureGrowth()
    {
        using var few = new Pile(Player.Tablet, FewItems, kinds: 1);
        using var many = new Pile(Player.Tablet, ManyItems, kinds: 1);
        // With 200 items against 50, a ratio near 4 means a cost in proportion to their number,
        // and near 16 one that grows with its square.
        Figure.Compare("drop.growth", Frames, () => Undrawn(many), () => Undrawn(few));

        static double Undrawn(Pile pile) => Stirred(pile, () => pile.Player.Host.Step());
    }

    private static void MeasureWindow(SoftwareWindows windows, string name, SkiaSharp.SKSizeI size)
    {
        using var pile = InWindow(windows, size);
        Figure.Print($"drop.{name}.ms", Figure.Sample(Frames, () => Stirred(pile, pile.Player.Frame)).Median());
        pile.Player.Click("BtnOption");
        Figure.Print($"drop.{name}.popup.ms", Figure.Sample(Frames, () => Stirred(pile, pile.Player.Frame)).Median());
    }

    /// <summary>
    /// The player inside the pile owns the window and disposes it.
    /// </summary>
    private static Pile InWindow(SoftwareWindows windows, SkiaSharp.SKSizeI size) =>
        new(size, BareFrame.ItemCount, BareFrame.ItemKinds, windows.Open(size));

    /// <summary>
    /// Kicks come before the clock starts, so their cost is left out.
    /// </summary>
    private static double Stirred(Pile pile, Action frame)
    {
        pile.Stir();
        return Figure.Milliseconds(frame);
    }
}
