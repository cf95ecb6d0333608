namespace Ombrix.Game;

/// <summary>The colouring screen, for the picture that is the current level.</summary>
public sealed class GameFillColorViewController()
    : ScreenController<GameFillColorViewController, UIGameFillColor>("UIGameFillColor")
{
    /// <summary>Set by one who opens the screen for a saved copy, so that it does not ask. It lasts for one visit.</summary>
    public bool isContinue;

    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        isContinue = false;
        AppSceneBase.main.ClearMainWorld();
        AppSceneBase.main.ClearWorldBg();
    }
}
