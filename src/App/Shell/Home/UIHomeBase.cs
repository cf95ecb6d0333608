namespace Ombrix.Shell;

/// <summary>The base of every home view: its bars, the strip of promoted apps, and the update and exit questions.</summary>
public class UIHomeBase : UIHomeButtons, IBackKeyHandler
{
    public UIHomeSideBar? uiHomeSideBar;
    public UIHomeCenterBar? uiHomeCenterBar;
    public UIView? uiHomeAppCenter;

    /// <summary>The app's name.</summary>
    public UIText TextName = null!;

    /// <summary>A drawn lettering of <see cref="wordmarkText"/>, shown in place of a plain name that reads the same.</summary>
    public SceneObject objWordmark = null!;

    public string wordmarkText = "";

    /// <summary>The room kept for a bar along the top.</summary>
    public float topBarHeight = 160;

    public void Init()
    {
        LevelManager.main.ParsePlaceList();
        LoadAppCenter();
        uiHomeAppCenter?.Object.Active = HomeOffers.HasPromotions && !Device.main.isScreenShot && !Common.isiOS;
    }

    public void LoadAppCenter() => uiHomeAppCenter ??= this.AddOptionalPart<UIView>("UIHomeAppCenter");

    public void LoadCenterBar() => uiHomeCenterBar ??= this.AddOptionalPart<UIHomeCenterBar>("UIHomeCenterBar");

    public void LoadSideBar() => uiHomeSideBar ??= this.AddOptionalPart<UIHomeSideBar>("UIHomeSideBar");

    /// <summary>Offers a newer version, if the store has one.</summary>
    public void CheckAppVersion()
    {
        var isTooEarly = Common.isAndroid && Config.main.channel == Source.XIAOMI
            && Common.GetDayIndexOfUse() <= AppCommon.NO_APPVERSION_UPDATE_DAYS;
        if (!isTooEarly && AppVersion.main.appNeedUpdate)
        {
            ViewAlertManager.main.ShowFull(
                GetTextOfKey(AppString.STR_UIVIEWALERT_TITLE_UPDATE_VERSION), AppVersion.main.strUpdateNote,
                GetTextOfKey(AppString.STR_UIVIEWALERT_YES), GetTextOfKey(AppString.STR_UIVIEWALERT_NO), isShowBtnNo: false,
                STR_KEYNAME_VIEWALERT_UPDATE_VERSION, OnUIViewAlertFinished);
        }
    }

    public void OnBackKey() => OnAppExit();

    public void OnAppExit() => ExitPrompt.Show(OnUIViewAlertFinished);

    /// <summary>For a home that wants to say so when its video fails.</summary>
    public void OnAdKitCallBackVideo(AdKitCommon.AdType type, AdKitCommon.AdStatus status, string? str)
    {
        if (type == AdKitCommon.AdType.VIDEO && status == AdKitCommon.AdStatus.FAIL)
        {
            HomeOffers.ShowMessageBox();
        }
    }

    protected void ShowName(string name)
    {
        TextName.text = name;
        objWordmark.Active = name == wordmarkText;
        TextName.Object.Active = !objWordmark.Active;
    }

    protected override void OnCreate()
    {
        Init();
        base.OnCreate();
    }

    protected override void OnStart()
    {
        Common.KavroStartUpFinish();
        CheckAppVersion();
        base.OnStart();
    }
}
