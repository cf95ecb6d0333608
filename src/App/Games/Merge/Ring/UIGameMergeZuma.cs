namespace Ombrix.Game;

/// <summary>Shows the ring game, in whichever app offers it.</summary>
public sealed class GameZumaViewController() : GameScreenController<GameZumaViewController>(nameof(UIGameMergeZuma));

/// <summary>The ring game's screen.</summary>
public sealed class UIGameMergeZuma : MergeScreen, IAutoClickDelegate
{
    /// <summary>The tool bar's distance from the screen's edge.</summary>
    private const float ToolBarMargin = 64;

    /// <summary>The simulated taps, in screenshot mode.</summary>
    public AutoClick? autoClick;

    public UIGameMergeZuma() => autoClickTime = 0.6f;

    /// <summary>The screen that was made last, while it exists.</summary>
    public static UIGameMergeZuma? main => Current as UIGameMergeZuma;

    public GameMergeZuma? game => Board as GameMergeZuma;

    public override bool HasToolRow => !Device.isLandscape;

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        AppSceneBase.main.UpdateWorldBgByKey(Device.isLandscape ? "ZumaBgH" : "ZumaBg");
        StartBoard<GameMergeZuma>(nameof(GameMergeZuma));
    }

    public override void OnPlayAgain() => game?.Clear();

    /// <summary>The tool bar stands to the right of the ring in landscape, and below it in portrait.</summary>
    public override void LayOut()
    {
        var bar = uiToolBar.Transform;
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = HasToolRow ? new(0.5f, 0) : new(1, 0.5f);
        bar.AnchoredPosition = HasToolRow ? new(0, ToolBarMargin + AdKitCommon.main.heightAdCanvas) : new(-ToolBarMargin, 0);
        base.LayOut();
    }

    /// <summary>In screenshot mode, lets the game play by itself.</summary>
    public void InitAutoClick()
    {
        if (!Device.main.isScreenShot)
        {
            return;
        }

        game?.StartAutoPlay();
        autoClick = Object.Add<AutoClick>();
        (autoClick.iDelegate, autoClick.autoClickTime) = (this, autoClickTime);
        autoClick.autoClickCount = GameData.main.autoClickCount;
        autoClick.RunAuto();
    }

    public void OnAutoClickDidClick(AutoClick auto)
    {
    }

    public void OnAutoClickClickDown(AutoClick auto) => game?.isMouseDown = true;

    public void OnAutoClickClickUp(AutoClick auto) => game?.isMouseUp = true;

    /// <summary>A full ring takes no shots, so it is not left on show when the back key dismisses the loss.</summary>
    protected override void OnEndPopUpClosed()
    {
        if (GameData.main.isFail)
        {
            OnPlayAgain();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Before the tool bar starts, or it would offer the photos of a place that was visited earlier.
        MergeChain.UseFirstPlace();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLevel(LevelManager.main.gameLevel);
        InitAutoClick();
        ScheduleFinishNotice();
    }
}
