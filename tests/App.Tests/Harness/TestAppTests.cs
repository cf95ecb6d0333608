/*
 * Checks the harness itself on a blank stage: a tap must refuse a covered button, and the search
 * for flaws must report a layout broken on purpose.
 */
namespace Ombrix.Tests;

public class TestAppTests
{
    [Theory]
    [EveryLook]
    public void A_tap_by_name_takes_the_real_input_path_and_fails_on_a_covered_button(Look look)
    {
        using var app = TestApp.Blank(new(look));
        var clicks = 0;
        var button = Square("BtnPlay");
        button.Add<Button>().OnClick.Add(() => clicks++);

        app.Tap("BtnPlay");
        Square("Cover");

        // The tap steps through its 180 frames of patience, then throws before any touch is sent,
        // so the count stays at 1.
        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => app.Tap("Canvas/BtnPlay")).Message);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_small_a_covered_and_a_lost_button_and_a_squeezed_text_are_flaws()
    {
        using var app = TestApp.Blank();
        // Under stays in play because the square that covers it is its sibling.
        Square("Under").Add<AnimateButton>();
        Square("Over").Add<AnimateButton>();
        Square("Lost").Add<AnimateButton>().Transform.AnchoredPosition = new(1000, 0);
        new SceneObject("Words", app.Find("Lost")).Add<Label>(label => label.Text = "Far too long").Transform.Size = new(160, 80);

        var flaws = string.Join('\n', ScreenFlaws.Of(app.Step()));

        string[] expected = ["Over is only 100 x 100", "Under lies under", "Lost reaches off", "Words is cut short"];
        // Other flaws may appear too: Under is also 100 x 100, below the 128 limit.
        Assert.All(expected, flaw => Assert.Contains(flaw, flaws));
    }

    /// <summary>
    /// Squares share one spot, so a later one covers those before it.
    /// </summary>
    private static SceneObject Square(string name)
    {
        var square = new SceneObject(name, AppSceneBase.main.canvasMain.Object);
        (square.Transform.AnchoredPosition, square.Transform.SizeDelta) = (new(300, -400), new(100));
        square.Add<Image>();
        return square;
    }
}
