namespace Ombrix.Game;

/// <summary>The screen of the matching game: it puts the board into the world and ends each level with a pop-up.</summary>
public sealed class UIGameMatch : UIGameBase
{
    private const float ReadySeconds = 0.5f;

    public GameMatch? game;

    public static UIGameMatch? main => PerRun.Find<UIGameMatch>();

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        if (PrefabCache.main.LoadByKey<GameMatch>(nameof(GameMatch)) is { } template)
        {
            game = UI.Instantiate(template, AppSceneBase.main.objMainWorld);
        }
    }

    public void OnGameFinish(bool isFail)
    {
        if (Device.main.isScreenShot)
        {
            return;
        }

        if (isFail)
        {
            ShowAdInsert(GAME_AD_INSERT_SHOW_STEP, isAlwasy: false);
            AudioPlay.main.PlayFile(AppRes.AUDIO_Fail);
            PopUpManager.main.ShowByKey<UIGameFailMatch>(nameof(UIGameFailMatch), _ => Log.Verbose("UIGameFail Open "));
        }
        else
        {
            AudioPlay.main.PlayFile(AppRes.AUDIO_Win);
            Log.Verbose("  OnGameWin");
            LevelManager.main.gameLevelFinish = LevelManager.main.gameLevel;
            PopUpManager.main.ShowByKey<UIGameWinMatch>(nameof(UIGameWinMatch), _ => Log.Verbose("UIGameWin Open "));
        }
    }

    protected override void OnCreate()
    {
        PerRun.Set(this);
        Init();
    }

    protected override void OnStart()
    {
        base.OnStart();
        AppSceneBase.main.UpdateWorldBgByKey(Device.isLandscape ? "MatchBgH" : "MatchBg");

        // The items that are held may still be those of the place that was played before.
        LevelManager.main.ParseGuanka();
        UpdateLevel(LevelManager.main.gameLevel);
        OnUIDidFinish(ReadySeconds);
    }
}
