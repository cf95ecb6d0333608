/*
 * Gives the colouring tests a short way to open the game, paint, save and read back the result,
 * mainly by chaining taps on a TestApp. AtList opens the list of pictures, and AtWhale goes on to
 * the first one with its tools shown. Painting and the colour checks look up the board afresh, so
 * they work only while a picture is open.
 */
namespace Ombrix.Tests.Game;

/// <summary>Shorthands for playing the colouring game. Spots are fractions of the first picture, a whale.</summary>
internal static class Studio
{
    public static readonly Vector2 Body = new(0.44f, 0.51f), Sky = new(0.6f, 0.95f), Sea = new(0.5f, 0.04f);

    public static TestApp AtList(AppSetup? setup = null) => TestApp.AtHome(setup).Tap("BtnFillColor");

    public static TestApp AtWhale(AppSetup? setup = null) => AtList(setup).TapCell(0).Tap("BtnTools");

    public static GameFillColor Board(this TestApp app) => app.Find<GameFillColor>();

    public static Vector2 OnScreen(this TestApp app, Vector2 spot)
    {
        // The spot counts from the lower left corner: (0.5, 0.04) is halfway across and 4% up, in
        // the sea.
        var bounds = app.Board().meshTex.meshRender.Bounds;
        return Camera.Main!.WorldToScreen((bounds.Min + bounds.Size * spot).WithZ(0)).XY();
    }

    public static TestApp TapPicture(this TestApp app, Vector2 spot) => app.Tap(app.OnScreen(spot));

    public static TestApp Paint(this TestApp app, Vector2 spot, Color colour)
    {
        app.Board().colorFill = colour;
        return app.TapPicture(spot);
    }

    /// <summary>
    /// The second tap closes the message that follows the save, so that the next tap reaches the
    /// board.
    /// </summary>
    public static TestApp Save(this TestApp app) => app.Tap("BtnSave").Tap("BtnYes");

    public static Color ShownAt(this TestApp app, Vector2 spot) => app.ScreenColourAt(app.OnScreen(spot));

    public static byte[] Painting(this TestApp app) => app.Board().rtMainPaint!.GetRawBytes();

    public static void AssertPainting(this TestApp app, byte[] expected) =>
        Assert.True(app.Painting().AsSpan().SequenceEqual(expected), "The painting differs.");

    /// <summary>The gallery's cards in order.</summary>
    /// <summary>The gallery's cards in order, once their paintings have been decoded.</summary>
    public static IEnumerable<UIColorHistoryCellItem> Cards(TestApp app)
    {
        // A cell that is still loading has no size yet, so Shown would call it blank without this
        // wait.
        app.WaitUntil(() => !app.FindAll<UIColorHistoryCellItem>().Exists(cell => cell.imageBg.isLoading));
        return app.FindAll<UIColorHistoryCellItem>().Where(cell => cell.entry is not null).OrderBy(cell => cell.index);
    }

    /// <summary>The ids of the gallery's cards in order, each marked when its card is blank.</summary>
    public static List<string> Shown(TestApp app) =>
        [.. Cards(app).Select(cell => cell.imageBg.pictureSize is null ? $"{cell.entry.id} (blank)" : cell.entry.id)];

    public static TestApp TypeInto(this TestApp app, string field, string text)
    {
        app.Tap(field);
        // Typing adds to what is there, so the old text is deleted first. Enter is left to the
        // caller, since some tests look before editing ends.
        while (app.Find(field).Require<InputField>().Text.Length > 0)
        {
            app.Host.PressKey(Key.Backspace);
        }

        app.Host.Type(text);
        return app;
    }
}
