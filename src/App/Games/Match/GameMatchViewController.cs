namespace Ombrix.Game;

/// <summary>Shows the matching game. Leaving it takes the board away.</summary>
public sealed class GameMatchViewController() : ScreenController<GameMatchViewController, UIGameMatch>(nameof(UIGameMatch))
{
    public override void ViewDidUnLoad()
    {
        base.ViewDidUnLoad();
        AppSceneBase.main.ClearMainWorld();
        AppSceneBase.main.ClearWorldBg();
    }
}
