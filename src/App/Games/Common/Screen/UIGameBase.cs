namespace Ombrix.Game;

/// <summary>The base of every game's screen: starting a level, the game's texts, the shared buttons and the back key.</summary>
public partial class UIGameBase : UIView, IBackKeyHandler
{
    public const string STR_KEYNAME_VIEWALERT_USER_GUIDE = "keyname_viewalert_user_guide";
    public const string STR_KEYNAME_VIEWALERT_GAME_FINISH = "keyname_viewalert_game_finish";
    public const string STR_KEYNAME_VIEWALERT_GOLD = "keyname_viewalert_gold";

    public UIButton? btnShare, btnMusic;

    /// <summary>The screen of the game that is being played, whichever controller shows it.</summary>
    public static UIGameBase? running => Scene.FindAll<UIGameBase>().LastOrDefault();

    /// <summary>The current place's own texts, read anew as each level starts.</summary>
    public static LanguageInternal languageGame => PerRun.Get<Shared>().Texts;

    /// <summary>A number to which each game gives its own meaning.</summary>
    public static int gameMode { get => PerRun.Get<Shared>().Mode; set => PerRun.Get<Shared>().Mode = value; }

    /// <summary>Run by the controller once the screen is made.</summary>
    public void Init()
    {
        Log.Verbose("UIGameBase Init");
        btnShare?.Object.Active = Config.main.isHaveShare;
    }

    /// <summary>Starts a level. An override calls this first, since it empties the world.</summary>
    public virtual void UpdateLevel(int level)
    {
        ReadGameTexts();
        AdKitCommon.main.callbackFinish = OnAdKitFinish;
        AppSceneBase.main.ClearMainWorld();
    }

    /// <summary>Starts afresh after a loss. A game that can do so without a new board overrides this.</summary>
    public virtual void OnPlayAgain() => UpdateLevel(LevelManager.main.gameLevel);

    public override void UpdateLanguage()
    {
        ReadGameTexts();
        base.UpdateLanguage();
    }

    public void OnBackKey() => OnClickBtnBack();

    public virtual void OnClickBtnBack()
    {
        Log.Verbose("GameBase:OnClickBtnBack");
        controller?.naviController?.Pop();
    }

    public void OnClickBtnMusic()
    {
        UIHomeButtons.ToggleMusic();
        UpdateBtnMusic();
    }

    public void UpdateBtnMusic() => UIHomeButtons.UpdateBtnMusic(btnMusic);

    public void OnClickBtnShare() => ShowShare();

    public void ShowShare()
    {
        Log.Verbose("gamebase showshare");
        AppSharing.ChoosePlatform(OnUIShareDidClick);
    }

    public virtual void OnUIShareDidClick(ItemInfo item) =>
        AppSharing.ShareApp(item, "UIGAME_SHARE_TITLE", "UIGAME_SHARE_DETAIL");

    /// <summary>The callback runs only after a right answer.</summary>
    public void ShowParentGate(Action callbackClose) => ParentGateViewController.main.Ask(callbackClose);

    public void LayoutChildBase() => AppSceneBase.main.LayOut();

    /// <summary>Plays a sound on the scene's "AudioPlayer", if it has one.</summary>
    public void PlaySoundFromResource(string file) => AudioUtil.PlayFileResource(file);

    protected override void OnStart()
    {
        base.OnStart();
        UpdateBtnMusic();
        if (Config.main.channel == Source.oppo || Common.isEditor)
        {
            ShowGameAppCenterOppo();
        }
    }

    protected override void OnDestroy() => PerRun.Find<AdKitCommon>()?.callbackFinish = null;

    private static void ReadGameTexts()
    {
        if (LevelManager.main.currentPlace is { } place)
        {
            var path = SafePath.Join($"{CloudRes.main.rootPathGameRes}/language", $"{place.language}.csv");
            PerRun.Get<Shared>().Texts = Language.main.OpenTable(path);
        }
    }

    private sealed class Shared
    {
        public LanguageInternal Texts { get; set; } = new();

        public int Mode { get; set; }
    }
}
