namespace Ombrix.Game;

/// <summary>The drop game's screen.</summary>
public sealed class UIGameMerge : MergeScreen
{
    private static readonly Vector2 AppCentreOffset = new(0, 460);

    /// <summary>The tool bar's distance from the screen's edges.</summary>
    private const float ToolBarMargin = 32;

    /// <summary>The number of simulated presses so far.</summary>
    public int autoIndex;

    public UIGameMerge() => autoClickTime = 0.2f;

    /// <summary>The screen that was made last, while it exists.</summary>
    public static UIGameMerge? main => Current as UIGameMerge;

    /// <summary>The current level's board.</summary>
    public GameMerge? game => Board as GameMerge;

    public override void UpdateLevel(int level)
    {
        DataCommon.main.disableLayout = false;
        GameData.main.gameStatus = GameData.Status.Play;
        base.UpdateLevel(level);
        AppSceneBase.main.UpdateWorldBgByKey(Device.isLandscape ? "MergeBgH" : "MergeBg");
        StartBoard<GameMerge>(nameof(GameMerge));
        if (GameData.main.IsCustom() && !GameData.main.HasCustomImage)
        {
            uiToolBar.ShowImageSelect(false);
        }

        AdKitCommon.main.ShowAdVideo(onResult: null);
    }

    /// <summary>The tool bar stands beside the crate: to its right in landscape, in portrait at its foot on the left.</summary>
    public override void LayOut()
    {
        var bar = uiToolBar.Transform;
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = Device.isLandscape ? new(1, 0.5f) : Vector2.Zero;
        bar.AnchoredPosition = Device.isLandscape
            ? new(-ToolBarMargin, 0)
            : new(ToolBarMargin, ToolBarMargin + AdKitCommon.main.heightAdCanvas);
        base.LayOut();
        game?.LayOut();
    }

    /// <summary>In screenshot mode, drops an item somewhere, and goes on doing so.</summary>
    public void AutoClick()
    {
        if (!Device.main.isScreenShot)
        {
            return;
        }

        game?.isAutoClick = true;
        StartRoutine(MouseClickDown(autoClickTime));
        StartRoutine(MouseClickUp(autoClickTime));
        if (++autoIndex < GameData.main.autoClickCount)
        {
            Delay(2 * autoClickTime, AutoClick);
        }
    }

    public IEnumerable<Wait> MouseClickDown(float time)
    {
        yield return Wait.Seconds(time);
        game?.isMouseDown = true;
    }

    public IEnumerable<Wait> MouseClickUp(float time)
    {
        yield return Wait.Seconds(time);
        game?.isMouseUp = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AppVersion.appCheckHasFinished && ShowGameAppCenter() is { } appCentre)
        {
            var place = appCentre.Object.GetOrAdd<LayOutRelation>();
            (place.align, place.offset) = (LayOutBase.Align.UP_LEFT, AppCentreOffset);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateLevel(LevelManager.main.gameLevel);
        AutoClick();
        ScheduleFinishNotice();
    }

    protected override void OnDestroy()
    {
        DataCommon.main.disableLayout = false;
        base.OnDestroy();
    }
}
