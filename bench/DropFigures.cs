using SkiaSharp;

namespace Ombrix.Bench;

/// <summary>Frames of the drop game.</summary>
internal static class DropFigures
{
    private const int Frames = 600;
    private const int FewItems = 50, ManyItems = 200;

    public static void Measure()
    {
        MeasureFrame();
        MeasureGrowth();
        MeasureWindow("phone", Player.Phone);
        MeasureWindow("enlarged", Player.Enlarged);
    }

    private static void MeasureFrame()
    {
        using var pile = new Pile(Player.Tablet, BareFrame.ItemCount, BareFrame.ItemKinds);
        Action frame = pile.Player.Frame;
        Figure.Compare("drop.frame", Frames, () => Stirred(pile, frame), () =>
        {
            BareFrame.Follow(pile);
            return BareFrame.Milliseconds();
        });

        // The mean, because a median would hide what is allocated only now and then.
        Figure.Print("drop.frame.bytes", Figure.Sample(Frames, () =>
        {
            pile.Stir();
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }).Average());
        Figure.Print("bare.frame.ms", Figure.Sample(Frames, BareFrame.Milliseconds).Median());
        Figure.Require(AppSceneBase.main.listPopup.Count == 0, "the game goes on");
    }

    private static void MeasureGrowth()
    {
        using var few = new Pile(Player.Tablet, FewItems, kinds: 1);
        using var many = new Pile(Player.Tablet, ManyItems, kinds: 1);
        Figure.Compare("drop.growth", Frames, () => Undrawn(many), () => Undrawn(few));

        static double Undrawn(Pile pile) => Stirred(pile, () => pile.Player.Host.Step());
    }

    private static void MeasureWindow(string name, SKSizeI size)
    {
        using var pile = new Pile(size, BareFrame.ItemCount, BareFrame.ItemKinds);
        Figure.Print($"drop.{name}.ms", Figure.Sample(Frames, () => Stirred(pile, pile.Player.Frame)).Median());
        pile.Player.Click("BtnOption");
        Figure.Print($"drop.{name}.popup.ms", Figure.Sample(Frames, () => Stirred(pile, pile.Player.Frame)).Median());
    }

    private static double Stirred(Pile pile, Action frame)
    {
        pile.Stir();
        return Figure.Milliseconds(frame);
    }
}
