/*
 * Runs the sticker game's screen around a board that it creates from a prefab for each level. At
 * start it sets the background, lifts any pause and loads the current level. From then on the
 * board drives it through the delegate calls: a title change shows and speaks the item's name, a
 * fail opens a pop-up, and a win either moves on to the next level or asks whether to play again.
 */
namespace Ombrix.Game;

/// <summary>The screen of the sticker game: it names the sticker in hand, and answers the board's wins and fails.</summary>
public sealed class UIGameSticker : UIGameBase, IGameDelegate
{
    private const string AlertKeyName = "STR_KEYNAME_VIEWALERT";

    /// <summary>The title and the bar that holds it.</summary>
    public UIText textTitle = null!;

    public UIImage imageBgTopBar = null!;
    public GameSticker gameStickerPrefab = null!;
    public GameSticker? gameSticker;

    /// <summary>Set from the request on: the pop-up opens a frame later, and until then the board still gets touches.</summary>
    private bool isFailShown;

    public override void UpdateLevel(int level)
    {
        base.UpdateLevel(level);
        gameSticker = UI.Instantiate(gameStickerPrefab, AppSceneBase.main.objMainWorld);
        // The delegate is set before the board loads, so that calls made during loading already
        // reach this screen.
        gameSticker.iDelegate = this;
        gameSticker.LoadGame();
        OnUIDidFinish();
    }

    public override void LayOut()
    {
        base.LayOut();
        if (gameSticker.IsAlive())
        {
            gameSticker.LayOut();
        }
    }

    public void OnGameDidWin(GameBase game) => ShowGameWin();

    public void OnGameDidFail(GameBase game)
    {
        if (!isFailShown)
        {
            isFailShown = true;
            AudioPlay.main.PlayFile(GameRes.Audio_WordError);
            // Closing the pop-up clears the flag, so a later fail can open it again; fails
            // reported before that are ignored.
            PopUpManager.main.Show<UIGameFail>(
                "AppCommon/Prefab/Game/UIGameFail", popup => popup.OfferToPlayOn(), onClose: _ => isFailShown = false);
        }
    }

    public void OnGameUpdateTitle(GameBase game, ItemInfo? info, bool isshow)
    {
        ShowTitle(isshow);
        // With no sticker given, only the bar's visibility changes and the old text stays.
        if (info is StickerGameItem item)
        {
            UpdateTitle(item);
        }
    }

    public void ShowTitle(bool isShow) => imageBgTopBar.Object.Active = isShow;

    /// <summary>Shows an item's name and speaks it.</summary>
    public void UpdateTitle(StickerGameItem info)
    {
        textTitle.text = languageGame.GetString(info.id);
        // The bar is one font size wider than its text: at size 40, a text 120 wide gives 160.
        var width = textTitle.fontSize + Common.GetStringLength(textTitle.text, AppString.STR_FONT_NAME, textTitle.fontSize);
        imageBgTopBar.Transform.Size = imageBgTopBar.Transform.Size with { X = width };
        TTS.main.Speak(textTitle.text);
    }

    public void ShowGameWin()
    {
        Log.Verbose("ShowGameWin");
        ShowAdInsert(GAME_AD_INSERT_SHOW_STEP, isAlwasy: true);
        if (gameMode == GameSticker.GAME_MODE_RANDOM)
        {
            // The new level's board deals for itself.
            LevelManager.main.GotoNextLevel();
            // Random mode leaves here without asking; otherwise the player's answer arrives in
            // OnUIViewAlertFinished.
            return;
        }

        AudioPlay.main.PlayFile(AppRes.AUDIO_Win);
        ViewAlertManager.main.ShowByKeys(
            "STR_UIVIEWALERT_TITLE_GAME_FINISH", "STR_UIVIEWALERT_MSG_GAME_FINISH", "STR_UIVIEWALERT_YES_GAME_FINISH",
            "STR_UIVIEWALERT_NO_GAME_FINISH", AlertKeyName, OnUIViewAlertFinished);
    }

    public void OnUIViewAlertFinished(UIViewAlert alert, bool isYes)
    {
        // The key tells this screen's alert from others, and the board may be gone by the time the
        // answer comes.
        if (alert.keyName != AlertKeyName || !gameSticker.IsAlive())
        {
            return;
        }

        if (isYes)
        {
            // Yes plays the same group again, since the index is passed on unchanged.
            gameSticker.GotoGameGroup(gameSticker.gameGroupIndx);
        }
        else
        {
            OnClickBtnBack();
        }
    }

    public void PauseGame(bool isPause) => GameSticker.PauseGame(isPause);

    public void OnClickGameEndBtnPlay() => PauseGame(false);

    protected override void OnStart()
    {
        base.OnStart();
        AppSceneBase.main.UpdateWorldBgByKey(Device.isLandscape ? "StickerBgH" : "StickerBg");
        PauseGame(false);
        UpdateLevel(LevelManager.main.gameLevel);
    }
}
