namespace Ombrix.Game;

/// <summary>The merge app's places, each of which opens the game that its id names, and never with an ad.</summary>
public sealed class UIPlaceControllerMerge : UIPlaceController
{
    protected override float ReadySeconds => 0.2f;

    protected override void Open(PlaceInfo place)
    {
        place.isAd = false;
        Timer.main.tickTestMs = Timer.main.curTime;
        GotoNext(indexClick);
    }

    protected override UIViewController PrepareNextScreen(UIViewController from) => LevelManager.main.currentPlace?.id switch
    {
        GameData.Place_Learn => GameLearnViewController.main,
        GameData.Place_Zuma => GameZumaViewController.main,
        GameData.GAMAE_ID_Match => GameMatchViewController.main,
        _ => GameViewController.main,
    };
}
