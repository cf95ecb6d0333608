namespace Ombrix.Tests.Robustness;

/// <summary>Finding one's way about the app without knowing which screen it is on.</summary>
internal static class Reach
{
    private const int MostStepsHome = 40;

    private static readonly Vector2 Margin = new(0.01f, 0.5f);
    private static readonly string[] WaysBack = ["BtnBack", "BtnClose", "BtnNo", "SheetClose", "SheetCancel"];

    public static IEnumerable<SceneObject> OnShow(this TestApp app) =>
        Scene.Roots.SelectMany(root => root.SelfAndDescendants()).Where(obj => obj.IsActiveInScene);

    /// <summary>The buttons, pieces, boards and lists that a finger can get at now.</summary>
    public static List<SceneObject> Touchables(this TestApp app) =>
    [
        .. app.OnShow().Where(obj => obj.Components.Any(part => part is IClickHandler or IPressHandler or IDragHandler))
            .Where(TestApp.IsInReach),
    ];

    public static bool IsWayBack(this SceneObject obj) => WaysBack.Contains(obj.Name);

    /// <summary>Whether the home screen is up with nothing over it.</summary>
    public static bool IsAtHome(this TestApp app) =>
        app.FindAll<UIHomeBase>() is [var home] && app.Touchables() is [_, ..] touchables
        && touchables.TrueForAll(obj => obj.IsBelow(home.Object) || obj.Path.Contains("Banner"))
        && !app.Shows<UIViewPop>();

    /// <summary>Lets time pass in the longest frames that the clock allows.</summary>
    public static TestApp Skip(this TestApp app, float seconds = 0.8f)
    {
        app.Host.Step((int)MathF.Ceiling(seconds / Clock.MaxDeltaTime), Clock.MaxDeltaTime);
        return app;
    }

    /// <summary>
    /// Goes home as a child would, by touch alone: by the buttons that lead back, and where there is none by the
    /// screen's margin or any button. Ends early when the app does.
    /// </summary>
    public static TestApp GoHome(this TestApp app)
    {
        var taken = new List<string>();
        while (app.Skip().ExitCode is null && !app.IsAtHome())
        {
            Assert.True(taken.Count < MostStepsHome, $"No way home from {app.Views()} by {string.Join(", ", taken)}");
            var buttons = app.Touchables().FindAll(obj => obj.Get<IClickHandler>() is not null);
            var wanted = buttons.FindAll(obj => app.Shows<UIPrivacy>() ? obj.Name is "BtnYes" or "BtnBack" : obj.IsWayBack());
            var button = (wanted.Count > 0 ? wanted : buttons.Prepend(null)).MinBy(obj => taken.Count(NameOf(obj).Equals));
            taken.Add(NameOf(button));
            app.Host.Tap(button is null ? Screen.Size * Margin : HeadlessHost.MiddleOf(button));
        }

        return app;

        static string NameOf(SceneObject? button) => button?.Path ?? "the margin";
    }

    /// <summary>The screens and pop-ups on show, by the names of their views, and the alerts by their own.</summary>
    public static IEnumerable<string> Screens(this TestApp app) =>
        app.FindAll<UIView>().Where(view => view is IBackKeyHandler or UIGameSelector or UIGameSplash)
            .Select(view => view is UIViewAlert alert ? alert.keyName : view.GetType().Name);

    private static string Views(this TestApp app) => string.Join(" + ", app.Screens().DefaultIfEmpty("a blank screen"));
}
