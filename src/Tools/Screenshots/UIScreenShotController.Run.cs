namespace Ombrix.Tools;

// The automatic run: every page of every main device, and then the other devices' pictures by resizing.
public sealed partial class UIScreenShotController
{
    /// <summary>In game time. The slowest page is ready after 36 seconds.</summary>
    public const float ReadyTimeoutSeconds = 120;

    private const float PageSeconds = 0.5f, ConvertSeconds = 0.1f;

    /// <summary>Two screens whose aspect ratios are closer than this can share their pictures.</summary>
    private const float AspectTolerance = 0.1f;

    private long tickTotalTimeSecond;
    private bool isAwaitingPage;

    /// <summary>Raised when the last picture of a run has been written.</summary>
    public event Action? Finished;

    public bool isRunDoAutoSaveOneScreenShot { get; private set; }
    public bool isAllMainDeviceFinish { get; private set; }

    private static float delayTimeDeviceChange => Common.isEditor ? 0.1f : Common.isWin ? 0.2f : 3;

    private static long NowSeconds => Common.GetCurrentTimeSecond();

    /// <summary>Starts the automatic run at the current device.</summary>
    public void OnClickSaveAuto()
    {
        CancelDelay();
        (isRunDoAutoSaveOneScreenShot, isAllMainDeviceFinish) = (true, false);
        (indexScreenShot, tickTotalTimeSecond) = (0, NowSeconds);
        ShowScreenShotUI(false);
        SelectDevice(indexDevice);
        Delay(ResizeSeconds, DoAutoSaveOneScreenShot);
    }

    public void DoAutoSaveOneScreenShot()
    {
        if (indexScreenShot < totalScreenShot)
        {
            Log.Verbose($"DoAutoSaveOneScreenShot:GotoScrenShot={indexScreenShot} totalScreenShot={totalScreenShot}");
            var start = Common.GetCurrentTimeMs();
            UpdateTitle();
            ShowPageInTurn();
            Log.Verbose($"DoAutoSaveOneScreenShot:idx={indexScreenShot} tick={Common.GetCurrentTimeMs() - start}ms");
        }
        else if (NextDevice(isMain: true) is { } next)
        {
            indexScreenShot = 0;
            SelectDevice(next);
            Delay(delayTimeDeviceChange, DoAutoSaveOneScreenShot);
        }
        else
        {
            isAllMainDeviceFinish = true;
            ShowStatus($"Time={NowSeconds - tickTotalTimeSecond}s,all main device has screenShot");
            OnScreenShotImageConvert();
        }
    }

    /// <summary>Makes the pictures of the devices that are not captured.</summary>
    public void OnScreenShotImageConvert()
    {
        CancelDelay();
        ShowScreenShotUI(false);
        ConvertDevice(listDevice.Find(device => !device.isMain)?.index);
    }

    public void DoConvertScreenImageSize()
    {
        if (indexScreenShot < totalScreenShot)
        {
            UpdateTitle();
            OnConvertImage();
            indexScreenShot++;
            Delay(ConvertSeconds, DoConvertScreenImageSize);
        }
        else
        {
            ConvertDevice(NextDevice(isMain: false));
        }
    }

    /// <summary>The first main device of about the same shape.</summary>
    public ScreenShotInfo? GetMainDevice(ScreenShotInfo info) => listDevice.FindAll(device => device.isMain).Find(device =>
    {
        var difference = Math.Abs(device.AspectRatio - info.AspectRatio);
        Log.Verbose($"dif={difference} infotmp:w={device.width} h={device.height} info:w={info.width} h={info.height}");
        return difference < AspectTolerance;
    });

    private void ShowPageInTurn()
    {
        if (isRunDoAutoSaveOneScreenShot && File.Exists(CapturePath))
        {
            // Its picture would be dropped, so the game need not be played.
            OnSave();
            return;
        }

        OnGotoScrenShot(indexScreenShot);
        isAwaitingPage = isRunDoAutoSaveOneScreenShot;
        if (isAwaitingPage)
        {
            Delay(ReadyTimeoutSeconds, GiveUpOnPage);
        }
    }

    private void OnPageReady()
    {
        if (isAwaitingPage)
        {
            isAwaitingPage = false;
            CancelDelay(GiveUpOnPage);
            Delay(shotItemInfo?.PlayOnSeconds ?? 0, DoClickSave);
        }
    }

    private void GiveUpOnPage() => throw ToolFiles.Failure(
        CapturePath, $"{shotItemInfo?.controller.GetType().Name} was not ready after {ReadyTimeoutSeconds} seconds");

    private void DoClickSave()
    {
        ShowScreenShotUI(false);
        Delay(Common.isWin ? delayTimeDeviceChange : 0, OnSave);
    }

    private void OnSave()
    {
        DoSave();
        if (!isAllMainDeviceFinish)
        {
            indexScreenShot++;
            Delay(PageSeconds, DoAutoSaveOneScreenShot);
        }
    }

    /// <summary>Goes on with this device; without one, the run is over.</summary>
    private void ConvertDevice(int? index)
    {
        indexScreenShot = 0;
        if (index is not null)
        {
            SelectDevice(index.Value);
            DoConvertScreenImageSize();
            return;
        }

        isRunDoAutoSaveOneScreenShot = false;
        GotoDevice(GetFirstDevice(isMain: true));
        ShowStatus($"Time={NowSeconds - tickTotalTimeSecond}s,all  has finished");
        ShowScreenShotUI(true);
        Finished?.Invoke();
    }
}
