namespace Ombrix.Tests;

/// <summary>Plays the drop game with a finger.</summary>
internal static class DropPlayer
{
    public const int FruitPlace = 0, CustomPlace = 5;

    private const int AimSteps = 40;

    public static GameMerge Board => GameMerge.main!;

    public static List<UIMergeItem> Dropped => Board.listItem.FindAll(item => !item.isNew);

    /// <summary>Opens the game on a place, with nothing but an empty screen behind it.</summary>
    public static TestApp Open(AppSetup? setup = null, int place = FruitPlace) => TestApp.Blank(setup).Enter(place);

    public static TestApp Enter(this TestApp app, int place)
    {
        LevelManager.main.placeLevel = place;
        var navigation = new NaviViewController();
        AppSceneBase.main.SetRootViewController(navigation);
        navigation.Push(new UIViewController());
        navigation.Push(GameViewController.main);
        return app.Settle();
    }

    public static Vector2 OnScreen(Vector2 world) => AppSceneBase.main.mainCamera.WorldToScreen(world.WithZ(0)).XY();

    public static Vector2 OnScreen(UIMergeItem item) => OnScreen(item.Transform.Position.XY());

    /// <summary>Drags the waiting item from the middle of the crate to a world x and lets go.</summary>
    public static TestApp DropAt(this TestApp app, float x)
    {
        app.Host.Drag(OnScreen(new Vector2(0.01f, 1)), OnScreen(new Vector2(x, 0)), frames: 1);
        return app;
    }

    /// <summary>Puts a falling item of a rank anywhere, as no player could.</summary>
    public static UIMergeItem Put(int rank, float x, float y)
    {
        var item = Board.CreateItem(MergeChain.IdAt(rank));
        item.Transform.Position = new(x, y, -1);
        item.EnableGravity(true);
        return item;
    }

    public static bool HasEnded => AppSceneBase.main.listPopup.Count > 0;

    /// <summary>Plays to the end, or gives up after so many drops. Answers their number.</summary>
    public static int Play(this TestApp app, Func<float> aim, float pause, int maxDrops = 1000, Action? afterEachFrame = null)
    {
        var drops = 0;
        for (; drops < maxDrops && !HasEnded; drops++)
        {
            app.DropAt(aim());
            for (var waited = 0f; waited < pause; waited += HeadlessHost.FrameSeconds)
            {
                app.Step();
                afterEachFrame?.Invoke();
            }
        }

        return drops;
    }

    /// <summary>Starts game after game until one ends with this pop-up, since luck has its share in every one.</summary>
    public static void PlayUntil<TEnd>(this TestApp app, Func<float> aim, float pause, int games, Action? afterEachFrame = null)
        where TEnd : UIViewPop
    {
        for (var game = 0; game < games && !app.Shows<TEnd>(); game++)
        {
            (game > 0 ? app.Tap("BtnRestart") : app).Play(aim, pause, afterEachFrame: afterEachFrame);
        }
    }

    public static float Anywhere() => Dice.Range(Board.crate.Inside.X, Board.crate.Inside.Right);

    /// <summary>
    /// Looks at where the item would come down: best on its twin; else low, sorted by size, by slightly larger items and
    /// on no smaller one.
    /// </summary>
    public static float Carefully()
    {
        if (Board.Waiting is not { } held)
        {
            return 0;
        }

        var (inside, pile, rank) = (Board.crate.Inside, Dropped, MergeChain.RankOf(held.id));
        return Enumerable.Range(0, AimSteps + 1)
            .Select(step => float.Lerp(inside.X + held.Radius, inside.Right - held.Radius, (float)step / AimSteps))
            .MaxBy(Worth);

        float Worth(float x)
        {
            var landing = new Vector2(x, pile.Select(item => HeightOn(item, x)).Append(inside.Y + held.Radius).Max());
            var worth = -landing.Y / inside.Height * 4 - Math.Abs((inside.Right - x) / inside.Width - rank / 3f) * 4;
            foreach (var item in pile)
            {
                var gap = Vector2.Distance(item.Transform.Position.XY(), landing) - item.Radius - held.Radius;
                var nearness = Math.Max(0, 1 - gap / held.Radius);
                var lead = MergeChain.RankOf(item.id) - rank;
                worth += nearness * lead switch { 0 => gap < 0.02f ? 10 : 4, 1 => 1.5f, < 0 => -1.5f, _ => 0 };
            }

            return worth;
        }

        float HeightOn(UIMergeItem item, float x)
        {
            var (reach, across) = (item.Radius + held.Radius, item.Transform.Position.X - x);
            var riseSquared = reach * reach - across * across;
            return riseSquared > 0 ? item.Transform.Position.Y + MathF.Sqrt(riseSquared) : float.MinValue;
        }
    }
}
