namespace Ombrix.Tools;

/// <summary>
/// The store-screenshot maker: it shows the app's pages at each device's size and captures them.
/// This file: which device and page are on show.
/// </summary>
public sealed partial class UIScreenShotController : UIView
{
    /// <summary>The scene root needs a few frames to fit the canvas to a new size.</summary>
    private const float ResizeSeconds = 0.1f;

    /// <summary>A page has started by then, and is still far from reporting that it is ready.</summary>
    private const float PlaySeconds = 0.1f;

    /// <summary>The least room, in canvas units, that the app's screens need in portrait and in landscape.</summary>
    private const float NarrowestCanvas = 1152, LowestCanvas = 1536;

    /// <summary>The panel of buttons. It is a canvas of its own, so that a page's pop-up cannot cover it.</summary>
    public SceneObject objContent = null!;

    public UIText textScreen = null!;
    public SceneObject btnClear = null!;

    public readonly ScreenShotConfig screenShotConfig = new();
    public int indexDevice;

    /// <summary>The current page, from 0.</summary>
    public int indexScreenShot;

    private Vector2 sizeDesign;

    public static UIScreenShotController main => PerRun.Require<UIScreenShotController>();

    public List<ScreenShotInfo> listDevice => ScreenDeviceInfo.main.listDevice;

    public ScreenShotInfo deviceInfoNow => listDevice[Math.Max(indexDevice, 0)];

    /// <summary>The number of the current device's pages.</summary>
    public int totalScreenShot => deviceInfoNow.IsStorePage ? 1 : screenShotConfig.GetTotalPage();

    /// <summary>The page that is on show, if any.</summary>
    public ShotItemInfo? shotItemInfo { get; private set; }

    private static string LanguageKey => Language.main.GetLanguage() == SystemLanguage.Chinese ? "cn" : "en";

    private NaviViewController? Pages => controller as NaviViewController;

    /// <summary>The screen gets exactly this size, and a window shows it scaled.</summary>
    public void SetScreen(int width, int height)
    {
        Screen.SetResolution(width, height);

        // The canvas keeps the design's long side, so on a very long screen its short side would be too short for the pages.
        var (designShort, designLong) = (Math.Min(sizeDesign.X, sizeDesign.Y), Math.Max(sizeDesign.X, sizeDesign.Y));
        var needed = width > height ? LowestCanvas * width / height : NarrowestCanvas * height / width;
        var scene = AppSceneBase.main;
        scene.canvasMain.Object.Require<CanvasScaler>().ReferenceResolution = new(Math.Max(designLong, needed), designShort);
        scene.InitScalerMatch();
    }

    /// <summary>-1 when there is no such device.</summary>
    public int FindDeviceByName(string name) => listDevice.FindIndex(device => device.name == name);

    public int GetFirstDevice(bool isMain) => Math.Max(0, listDevice.FindIndex(device => device.isMain == isMain));

    public int GetLastDevice(bool isMain) => Math.Max(0, listDevice.FindLastIndex(device => device.isMain == isMain));

    /// <summary>Makes a device current, and shows the current page on it once the canvas has its shape.</summary>
    public void GotoDevice(int index)
    {
        SelectDevice(index);
        indexScreenShot = Math.Min(indexScreenShot, totalScreenShot - 1);
        UpdateTitle();
        Delay(ResizeSeconds, InitShowShot);
    }

    public void LoadShot()
    {
        Log.Verbose($"totalScreenShot={totalScreenShot}");
        OnGotoScrenShot(indexScreenShot);
    }

    /// <summary>Shows a page of the current device, built anew. Only main devices are ever shown.</summary>
    public void OnGotoScrenShot(int page)
    {
        if (deviceInfoNow.isMain)
        {
            RemovePage();
            GameManager.main.indexScreenshot = page;
            shotItemInfo = screenShotConfig.GetPage(deviceInfoNow, page);
            Pages?.Push(shotItemInfo.controller);
            shotItemInfo.controller.callbackUIFinish = OnPageReady;
            Delay(PlaySeconds, PlayPage);
        }
    }

    public void GotoScrenShot(int page)
    {
        indexScreenShot = page;
        OnGotoScrenShot(page);
        UpdateTitle();
    }

    /// <summary>Shows the current page afresh.</summary>
    public void InitShowShot()
    {
        LoadShot();
        UpdateTitle();
        LayOut();
    }

    public void UpdateTitle()
    {
        var device = deviceInfoNow;
        var key = device.name == ScreenDeviceInfo.DEVICE_NAME_AD ? "AdHome" : device.name;
        ShowStatus($"dev:{key} lan:{LanguageKey} shot:{indexScreenShot + 1} deviceinfo:w={device.width} h={device.height} "
            + $"screen:w={Screen.Width} h={Screen.Height}");
    }

    public void ShowScreenShotUI(bool isShow) => objContent.Active = isShow;

    /// <summary>Starts the app's scene again.</summary>
    public void GotoMainScene() => Scene.Load(0);

    public override void LayOut()
    {
        AppSceneBase.main.SetCanvasScalerMatch(objContent);
        base.LayOut();
        shotItemInfo?.controller.LayOutView();
    }

    protected override void OnCreate()
    {
        PerRun.Set(this);
        GameManager.main.isLoadGameScreenShot = true;
        LevelManager.main.ParseGuanka();
        sizeDesign = Device.sizeDesign;
        objContent.SetParent(null);
    }

    protected override void OnStart()
    {
        base.OnStart();
        GotoDevice(0);
    }

    protected override void OnDestroy() => objContent.Destroy();

    /// <summary>The next entry of a kind after the current one; null after the last.</summary>
    private int? NextDevice(bool isMain) =>
        listDevice.Find(device => device.isMain == isMain && device.index > indexDevice)?.index;

    private int? PreviousDevice(bool isMain) =>
        listDevice.FindLast(device => device.isMain == isMain && device.index < indexDevice)?.index;

    private void SelectDevice(int index)
    {
        // A game in play switches layout off, so it must be gone before the screen changes.
        RemovePage();
        indexDevice = index;
        Language.main.SetLanguage(deviceInfoNow.lan);
        if (deviceInfoNow.isMain)
        {
            SetScreen(deviceInfoNow.width, deviceInfoNow.height);
        }
    }

    private void RemovePage()
    {
        CancelDelay(InitShowShot);
        CancelDelay(PlayPage);
        AppSceneBase.main.OnCloseAllPopView();
        Pages?.Pop();
        shotItemInfo = null;
    }

    private void PlayPage() => shotItemInfo?.Play?.Invoke();

    private void ShowStatus(string status)
    {
        Log.Verbose(status);
        textScreen.text = status;
    }
}
