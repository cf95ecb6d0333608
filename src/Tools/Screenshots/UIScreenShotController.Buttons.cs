namespace Ombrix.Tools;

// The panel's buttons.
public sealed partial class UIScreenShotController
{
    private const float CopyRightDelay = 2, PngConvertDelay = 2;

    public void OnClickScreenShotNext() => TurnPage(+1);

    public void OnClickScreenShotPre() => TurnPage(-1);

    public void OnClickDeviceNext() => OnDeviceNext(isMain: true);

    public void OnClickDevicePre() => OnDevicePre(isMain: true);

    public void OnClickLanguageCN() => SwitchLanguage(SystemLanguage.Chinese);

    public void OnClickLanguageEn() => SwitchLanguage(SystemLanguage.English);

    public void OnClickBtnWeibo() => GotoDevice(FindDeviceByName(ScreenDeviceInfo.DEVICE_NAME_WEIBO));

    public void OnClickBtnIcon() => GotoDevice(FindDeviceByName(ScreenDeviceInfo.DEVICE_NAME_ICON));

    public void OnClickBtnAdHome() => GotoDevice(FindDeviceByName(ScreenDeviceInfo.DEVICE_NAME_AD));

    /// <summary>Captures the two certificates, which from now on are the only devices.</summary>
    public void OnClickBtnCopyRight()
    {
        CancelDelay();
        listDevice.Clear();
        ScreenDeviceInfo.main.CreateCopyRight();
        GotoDevice(0);
        ShowScreenShotUI(false);
        Delay(CopyRightDelay, OnClickSaveAuto);
    }

    public void OnClickBtnIconConvert() => ImageConvert.main.ConvertAppIcon();

    public void OnClickBtnPngConVert()
    {
        Log.Verbose("UIScreenShotController OnClickBtnPngConVert start");
        tickTotalTimeSecond = NowSeconds;
        OnScreenShotImageConvert();
    }

    public void OnPngConVert() => Delay(PngConvertDelay, OnClickBtnPngConVert);

    /// <summary>Deletes this app's output folder, so that the next run captures every page afresh.</summary>
    public void OnClickClearScreenShot()
    {
        btnClear.Active = false;

        // The folder is named by the configuration. A name that is blank or dots would make it one that holds other things.
        string[] names = [Config.main.appProjectName, Config.main.appKeyType, Config.main.appKeyName];
        var folder = GetRootDirOutPut();
        if (!names.All(name => SafePath.StaysInside(name) && name.Trim('.', '/', ' ') != ""))
        {
            Log.Warning($"{folder}: not cleared, because the configuration does not give the app a folder of its own");
        }
        else if (Directory.Exists(folder))
        {
            ToolFiles.Guard(folder, () => Directory.Delete(folder, recursive: true));
        }
    }

    /// <summary>Captures the page as it is, and moves on to the next.</summary>
    public void OnClickSave()
    {
        // Between two pages there is nothing that belongs in the file whose turn it is.
        if (shotItemInfo is not null && GameManager.main.indexScreenshot == indexScreenShot)
        {
            isRunDoAutoSaveOneScreenShot = false;
            DoClickSave();
        }
    }

    private void OnDeviceNext(bool isMain) => GotoDevice(NextDevice(isMain) ?? GetFirstDevice(isMain));

    private void OnDevicePre(bool isMain) => GotoDevice(PreviousDevice(isMain) ?? GetLastDevice(isMain));

    private void TurnPage(int step) => GotoScrenShot((indexScreenShot + step + totalScreenShot) % totalScreenShot);

    /// <summary>The page is built again, or it would be saved in one language under the name of the other.</summary>
    private void SwitchLanguage(SystemLanguage language)
    {
        Language.main.SetLanguage(language);
        TurnPage(0);
    }
}
