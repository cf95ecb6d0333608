/*
 * Times the second opening of each screen as a multiple of a bare frame's time. Measure takes
 * every route through several rounds; in each, SecondOpening starts a player, opens the screen,
 * goes home and opens it again. A route's steps work in two stages: calling a step finds the
 * target on the screen as it is then, and the action it returns does the click. That keeps the
 * search out of the timing, and lets one static route serve many players.
 */
namespace Ombrix.Bench;

/// <summary>How long each screen and pop-up takes from the click that opens it to its first picture.</summary>
internal static class ScreenFigures
{
    /// <summary>Each is a new run of the app, in which the screen is opened twice.</summary>
    private const int Rounds = 9;

    /// <summary>
    /// Limits for the two loops below, which would otherwise run on if a screen never came: the
    /// check fails before a 61st frame, or before a ninth press of the back key.
    /// </summary>
    private const int MostFramesToOpen = 60, MostStepsHome = 8;
    private const string Sticker = "sticker";

    private static readonly Func<Action> Cell = Player.FirstCell;

    /// <summary>Every screen and pop-up, and the way to it from home.</summary>
    internal static readonly Route[] Routes =
    [
        To<UIHomeBase>("home", Button("BtnMerge"), Button("BtnBack")),
        To<UIPlaceBase>("places", Button("BtnMerge")),
        To<UIGameMerge>("drop", Button("BtnMerge"), Cell),
        To<UIOptionGame>("options", Button("BtnMerge"), Cell, Button("BtnOption")),
        To<UIGameWin>("win", Button("BtnMerge"), Cell, () => () => UIGameMerge.main!.OnGameFinish(false)),
        To<UIGameFail>("fail", Button("BtnMerge"), Cell, () => () => UIGameMerge.main!.OnGameFinish(true)),
        To<UIGameMergeZuma>("ring", Button("BtnZuma")),
        To<UIPopProp>("prop", Button("BtnMerge"), Cell, () => DropAnItem, Button("BtnMagic")),
        To<UIGuankaBase>("levels", Button("BtnMatch")),
        To<UIGameMatch>("match", Button("BtnMatch"), Cell),
        To<UIGameLearn>("learn", Button("BtnLearn")),
        To<UIGameItemList>("learn-list", Button("BtnLearn"), Button("BtnList")),
        To<UILevelFillColor>("pictures", Button("BtnFillColor")),
        To<UIColorHistory>("gallery", Button("BtnFillColor"), Button("BtnGallery")),
        To<UIGameFillColor>("colouring", Button("BtnFillColor"), Cell),
        To<UIColorBoard>("palette", Button("BtnFillColor"), Cell, Button("BtnTools"), Button("BtnColor")),
        To<UIColorInput>("picker", Button("BtnFillColor"), Cell, Button("BtnTools"), Button("BtnColorInput")),
        To<UISettingControllerBase>("settings", Button("BtnSetting")),
        To<UILanguage>("language", Button("BtnSetting"), () => () => Player.Find<UISettingControllerBase>()!.ShowLanguage(true)),
        To<UIPrivacy>("privacy", Button("BtnSetting"), Cell),
        To<UIParentGate>("gate", () => () => ParentGateViewController.main.Show()),
        To<UIShop>("shop", () => () => ShopViewController.main.Show()),
        To<UIShare>("share", () => () => ShareViewController.main.Show()),
        To<UIComment>("rate", () => () => CommentViewController.main.Show()),
        To<UIMoreAppController>("more", () => () => MoreViewController.main.Show()),
        To<UIHomeBase>("sticker-home", Button("BtnPlay"), Button("BtnBack")) with { App = Sticker },
        To<UIPlaceBase>("sticker-places", Button("BtnPlay")) with { App = Sticker },
        To<UIGameSticker>("sticker", Button("BtnPlay"), Cell) with { App = Sticker },
        To<UILearnProgress>("progress", Button("BtnProgress")) with { App = Sticker },
    ];

    /// <summary>
    /// The worst ratio is printed first, under a name of its own, then one line for each route.
    /// </summary>
    public static void Measure()
    {
        BareFrame.Prepare();
        // ToList matters, because the ratios are read twice, by Max and by Zip. Left lazy, the
        // query would start all the players again, 29 routes by 9 rounds, and the worst figure
        // would not match the lines below it.
        var ratios = Routes.Select(route => Enumerable.Range(0, Rounds).Select(_ => SecondOpening(route)).Median()).ToList();
        Figure.Print("screen.open.ratio", ratios.Max());
        foreach (var (route, ratio) in Routes.Zip(ratios))
        {
            Figure.Print($"screen.open.{route.Name}.ratio", ratio);
        }
    }

    /// <summary>
    /// The time of the first opening is thrown away, so what is done only once does not count. The
    /// bare frame is measured right after the second: 24 ms against 8 ms gives 3.
    /// </summary>
    private static double SecondOpening(Route route)
    {
        using var player = new Player(Player.Tablet, route.App);
        Open(player, route);
        GoHome(player);
        return Open(player, route) / BareFrame.Milliseconds();
    }

    /// <summary>Answers the milliseconds from the route's last click to the picture that has the screen in it.</summary>
    internal static double Open(Player player, Route route)
    {
        // Each step is called only after the one before it was done, since its target may not
        // exist until then.
        Array.ForEach(route.Steps[..^1], step => player.Do(step()));
        // With the screen already open, the loop below would stop after one frame and give a time
        // that means nothing.
        Figure.Require(!route.IsOpen(), $"{route.Name} is closed before it is opened");
        // The last step is called here, as an argument, so its search is over before the clock
        // starts on the click itself.
        var (spent, frames) = (Figure.Milliseconds(route.Steps[^1]()), 0);
        // At least one frame is counted, even if the click itself brought the screen in. A click
        // of 3 ms and frames of 8 and 9 ms, with the screen found after the second, give 20.
        do
        {
            Figure.Require(frames++ < MostFramesToOpen, $"{route.Name} opens");
            spent += Figure.Milliseconds(player.Frame);
        }
        while (!route.IsOpen());

        return spent;
    }

    internal static void GoHome(Player player)
    {
        player.Do(() => { });
        // The pattern holds both when home is missing and when something covers it, so pop-ups
        // over home are closed as well.
        for (var steps = 0; Player.Find<UIHomeBase>() is not { isCovered: false }; steps++)
        {
            Figure.Require(steps < MostStepsHome, "the back key leads home");
            player.Do(() => player.Host.PressKey(Key.Back));
        }
    }

    /// <summary>Props are on offer once play has begun.</summary>
    private static void DropAnItem() => GameMerge.main!.UpdateEvent(DataTouch.TOUCH_UP);

    private static Func<Action> Button(string name) => () => Player.Button(name);

    private static Route To<TView>(string name, params Func<Action>[] steps) where TView : Component =>
        new(name, () => Player.Find<TView>() is not null, steps);

    /// <param name="Steps">From home on. Each looks for what to click, which is not timed, and answers the click.</param>
    internal sealed record Route(string Name, Func<bool> IsOpen, Func<Action>[] Steps, string App = AppBoot.DefaultApp);
}
