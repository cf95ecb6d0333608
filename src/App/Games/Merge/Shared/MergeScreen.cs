namespace Ombrix.Game;

/// <summary>What the screens of both merge games share: the score, the tool bar, granting props and reporting the end.</summary>
public abstract class MergeScreen : UIGameBase
{
    /// <summary>From this level on, a screenshot shows the props pop-up.</summary>
    private const int FirstLevelShotWithProp = 2;

    // When the screenshot is ready, in multiples of autoClickTime x autoClickCount.
    private const float PropShotShare = 1f / 3;
    private const float PlayShotShare = 1.2f;

    public UIToolBar uiToolBar = null!;
    public UIText titleScore = null!;
    public UIImage imageScoreBg = null!;
    public UIScoreNumber uiScoreNumber = null!;

    /// <summary>The prop that is being applied.</summary>
    public UIPopProp.Type typeProp;

    /// <summary>Sets the pace of automatic play, in seconds.</summary>
    public float autoClickTime;

    /// <summary>The screen of the merge game that is being played, if any.</summary>
    public static MergeScreen? Current => PerRun.Find<MergeScreen>();

    /// <summary>Null before the first level starts, and when a level could not be built.</summary>
    public MergeBoard? Board { get => field.IsAlive() ? field : null; private set; }

    /// <summary>Whether the tool bar is to be a row instead of a column.</summary>
    public virtual bool HasToolRow => false;

    /// <summary>Reads the current place's items again and puts a new board, by its template key, into the world.</summary>
    /// <returns>Null when the template is missing.</returns>
    public static T? CreateBoard<T>(string key) where T : UIView
    {
        GameLevelParse.main.CleanGuankaList();
        GameLevelParse.main.ParseGuanka();
        GameData.main.score = GameData.main.addScore = 0;
        return UI.FindTemplate<T>(key) is { } template ? Template.Copy(template, AppSceneBase.main.objMainWorld) : null;
    }

    /// <summary>Shows the score, and sends the last merge's points flying.</summary>
    public void UpdateScore()
    {
        titleScore.text = $"{Language.main.GetString("Score")}:{GameData.main.score}";
        uiScoreNumber.UpdateScore();
    }

    /// <summary>Opens the fail or the win pop-up, in place of any other. In screenshot mode a game never ends.</summary>
    public void OnGameFinish(bool isFail)
    {
        if (Device.main.isScreenShot)
        {
            return;
        }

        AppSceneBase.main.OnCloseAllPopView();
        Board?.OnRestPlay();
        if (isFail)
        {
            ShowAdInsert(GAME_AD_INSERT_SHOW_STEP, false);
        }
        else
        {
            LevelManager.main.gameLevelFinish = LevelManager.main.gameLevel;
        }

        AudioPlay.main.PlayFile(isFail ? AppRes.AUDIO_Fail : AppRes.AUDIO_Win);
        PopUpManager.main.ShowByKey<UIViewPop>(isFail ? nameof(UIGameFail) : nameof(UIGameWin), onClose: _ => OnEndPopUpClosed());
    }

    /// <summary>A prop has been granted. Magic acts at once; Hammer and Bomb wait for a tap on an item.</summary>
    public void OnGameProp(UIPopProp ui, UIPopProp.Type type)
    {
        typeProp = type;
        Board?.ShowProp(true);
        if (type == UIPopProp.Type.Magic)
        {
            Board?.ChangeItem(ui.idChangeTo);
        }
    }

    /// <summary>Opens the Bomb's pop-up for a screenshot.</summary>
    public void ShowProp()
    {
        uiToolBar.OnClickBtnBomb();
        OnUIDidFinish();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PerRun.Set(this);
        GameData.main.gameStatus = GameData.Status.Play;
        GameData.main.controller = controller;
    }

    /// <summary>Runs however the fail or the win pop-up was closed, by a button or by the back key.</summary>
    protected virtual void OnEndPopUpClosed()
    {
    }

    /// <summary>Builds the board of a new level, with no score.</summary>
    protected T? StartBoard<T>(string key) where T : MergeBoard
    {
        var board = CreateBoard<T>(key);
        Board = board;
        UpdateScore();
        return board;
    }

    /// <summary>Tells the controller that the screen is ready once automatic play would have filled the board.</summary>
    protected void ScheduleFinishNotice()
    {
        var playSeconds = autoClickTime * GameData.main.autoClickCount;
        if (Device.main.isScreenShot && LevelManager.main.gameLevel >= FirstLevelShotWithProp)
        {
            Delay(playSeconds * PropShotShare, ShowProp);
        }
        else
        {
            OnUIDidFinish(playSeconds * PlayShotShare);
        }
    }
}
