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

        Assert.Contains("Cover", Assert.Throws<InvalidOperationException>(() => app.Tap("Canvas/BtnPlay")).Message);
        Assert.Equal(1, clicks);
    }

    private static SceneObject Square(string name)
    {
        var square = new SceneObject(name, AppSceneBase.main.canvasMain.Object);
        (square.Transform.AnchoredPosition, square.Transform.SizeDelta) = (new(300, -400), new(100));
        square.Add<Image>();
        return square;
    }
}
