namespace Ombrix.Shell;

/// <summary>The root in place of the main screen while a resource pack is due.</summary>
public sealed class CloudResViewController()
    : ScreenController<CloudResViewController, UICloudResController>("Prefab/CloudRes/UICloudResController");

/// <summary>
/// Downloads the resource pack, unpacks it and hands over to the main screen. After a failure the old pack is still whole
/// and the new one still due, and the retry button starts again. The back key leads home at any time; a pack that is not
/// yet installed is then still due at the next start.
/// </summary>
public sealed class UICloudResController : UIView, IFileDownloadKavroDelegate, IZipLibDelegate, IBackKeyHandler
{
    private const float HandOverDelay = 0.1f;

    public UIProgress uiProgress = null!;

    /// <summary>The status line.</summary>
    public UIText textTitle = null!;

    public UIText textVersionLocal = null!, textVersionWeb = null!;
    public UIButton btnAgain = null!;
    public FileDownloadKavro fileDownloadKavro = null!;
    public string filePathZip = "";

    /// <summary>True while the archive is being unpacked.</summary>
    public bool isStartZip;

    private bool isInstalled;

    public void StartDownloadKavro()
    {
        btnAgain.visible = false;
        textTitle.UpdateTextByKey("STR_LOADING");
        fileDownloadKavro.iDelegate = this;
        Log.Verbose($"CloudRes urlCloudRes={WebAddress.Redact(Config.main.urlCloudRes)}");
        fileDownloadKavro.Download(Config.main.urlCloudRes, filePathZip);
    }

    public void StartDownload() => StartDownloadKavro();

    public void OnClickBtnAgain() => StartDownload();

    public void OnFileDownloadKavroProgress(FileDownloadKavro download)
    {
        uiProgress.percent = download.downloadPercent;
        textTitle.text = DownloadText.Progress(download.downloadPercent, download.downloadSpeed, download.lengthByte);
    }

    public void OnFileDownloadKavroDidFinish(FileDownloadKavro download)
    {
        uiProgress.percent = UIProgress.Full;
        StartRoutine(UnZip());
    }

    public void OnFileDownloadKavroDidFail(FileDownloadKavro download, string error) => OfferRetry(DownloadText.Failure(error));

    public IEnumerable<Wait> UnZip()
    {
        yield return Wait.NextFrame;
        var outPath = PackInstaller.PrepareStaging();
        Log.Verbose($"CloudRes UnZip outPath ={outPath}");
        isStartZip = true;
        ZipLib.main.iDelegate = this;
        ZipLib.main.UnZipFile(filePathZip, outPath);
    }

    public void OnZipLibDidFinish(ZipLib zip) => MainThread.Post(() =>
    {
        if (this.IsAlive())
        {
            Install(zip);
        }
    });

    public void GotoMain()
    {
        CloudRes.main.isNeedShow = false;
        AppSceneBase.main.SetRootViewController(MainViewController.main);
    }

    /// <summary>A child is never held here: a server that cannot be reached would keep the games away for good.</summary>
    public void OnBackKey()
    {
        if (isInstalled)
        {
            GotoMain();
        }
        else
        {
            AppSceneBase.main.SetRootViewController(MainViewController.main);
        }
    }

    protected override void OnCreate()
    {
        var pack = CloudRes.main;
        filePathZip = pack.rootPath + (Common.isEditor ? "_download.zip" : ".zip");
        fileDownloadKavro = Object.Add<FileDownloadKavro>();

        // A launch that finds the pack due does not look up versions, so the installed one is read here.
        var installed = FileUtil.DirIsExist(pack.rootPath) ? pack.GetResLocalVersion() : "";
        ShowVersion(textVersionLocal, "CLOUD_RES_VERSION_NOW", pack.resVersionLocal is "" ? installed : pack.resVersionLocal);
        ShowVersion(textVersionWeb, "CLOUD_RES_VERSION_UPDATE", pack.resVersionWeb);
    }

    protected override void OnStart()
    {
        base.OnStart();
        OnUIDidFinish();
        Common.KavroStartUpFinish();
        StartDownloadKavro();
    }

    protected override void OnFrame()
    {
        if (isStartZip)
        {
            textTitle.text = $"{GetTextOfKey("CLOUD_RES_ZIPFILE")}({ZipLib.main.GetPercent()}%)";
        }
    }

    /// <summary>A version that is not known has no line.</summary>
    private static void ShowVersion(UIText line, string key, string version) =>
        line.text = version is "" ? "" : $"{GetTextOfKey(key)}:{version}";

    private void Install(ZipLib zip)
    {
        Log.Verbose($"CloudRes unpacked {zip.GetPercent()}%");
        isStartZip = false;
        isInstalled = zip.Error is null && PackInstaller.Commit();
        PackInstaller.Discard(filePathZip);
        if (isInstalled)
        {
            textTitle.UpdateTextByKey("CLOUD_RES_ZIPFILE_FINISH");
            Delay(HandOverDelay, GotoMain);
        }
        else
        {
            Log.Warning($"{filePathZip}: {zip.Error ?? "no pack could be installed from it"}");
            uiProgress.percent = 0;
            OfferRetry(GetTextOfKey("CLOUD_RES_ZIPFILE_FAIL"));
        }
    }

    private void OfferRetry(string problem) => (textTitle.text, btnAgain.visible) = (problem, true);
}
