namespace Ombrix.Tools;

// Taking the pictures, and where they go.
public sealed partial class UIScreenShotController
{
    /// <summary>The file of the current device's current page.</summary>
    private string CapturePath => deviceInfoNow switch
    {
        { name: ScreenDeviceInfo.DEVICE_NAME_AD } banner => $"{GetSaveDir(banner)}/ad_home_{banner.width}x{banner.height}.png",
        { name: ScreenDeviceInfo.DEVICE_NAME_ICON } icon => $"{GetSaveDir(icon)}/icon.jpg",
        { name: ScreenDeviceInfo.DEVICE_NAME_COPY_RIGHT_HUAWEI } certificate => $"{GetSaveDir(certificate)}/huawei.png",
        var device => GetSaveScreenShotFilePath(device, isPng: false),
    };

    /// <summary>Holds the app's source icons.</summary>
    public static string GetRootDirIcon() => ResManager.dirResourceDataApp;

    /// <summary>Holds all else that the tools make for this app.</summary>
    public static string GetRootDirOutPut() => ResManager.dirProjectOutPutApp;

    /// <summary>A device's folder, in the current language. "heng" is landscape or tablet, "shu" portrait or phone.</summary>
    public static string GetSaveDir(ScreenShotInfo info)
    {
        var edition = info.isHd ? $"{info.name}hd" : info.name;
        return info.name switch
        {
            ScreenDeviceInfo.DEVICE_NAME_AD => $"{GetRootDirOutPut()}/{info.name}/{Way(info.isHd)}/{LanguageKey}",
            ScreenDeviceInfo.DEVICE_NAME_ICON => $"{GetRootDirIcon()}/{edition}",
            _ when info.IsStorePage => $"{GetRootDirOutPut()}/{edition}",
            _ => $"{GetRootDirOutPut()}/screenshot/{Way(info.width > info.height)}/{LanguageKey}/{info.name}",
        };

        static string Way(bool isWide) => isWide ? "heng" : "shu";
    }

    public static Texture GetTextureOfScreen() => TextureUtil.GetTextureOfScreen();

    public static Texture CreateRenderTexture(Texture tex) => tex.Copy();

    public static void SaveRenderTextureToPNG(Texture rt, string path) =>
        ToolFiles.Guard(path, () => AtomicFile.Write(path, rt.EncodePng()));

    public string GetSaveScreenShotFilePath(ScreenShotInfo info, bool isPng) =>
        isPng ? $"{GetSaveDir(info)}/png/{indexScreenShot + 1}.png" : $"{GetSaveDir(info)}/{indexScreenShot + 1}.jpg";

    /// <summary>The world alone, without the interface.</summary>
    public Texture GetTextureOfCamera(Vector2 size)
    {
        var picture = new Texture((int)size.X, (int)size.Y, PixelFormat.Rgba32);
        mainCam.RenderTo(picture);
        return picture;
    }

    /// <summary>Captures the current page, unless it has a file already: a chosen picture is never replaced.</summary>
    public void DoSave()
    {
        var (device, path) = (deviceInfoNow, CapturePath);
        if (File.Exists(path))
        {
            ReportProgress($"{path} (kept)");
        }
        else
        {
            using var picture = shotItemInfo is { isRealGameUI: true }
                ? GetTextureOfScreen()
                : GetTextureOfCamera(new(device.width, device.height));

            // The stores refuse a banner that has an alpha channel.
            var format = device.name == ScreenDeviceInfo.DEVICE_NAME_AD ? PixelFormat.Rgb24 : picture.Format;
            using var sized = TextureUtil.ConvertSize(picture, device.width, device.height, format);
            ToolFiles.Save(sized, path);
            Log.Verbose($"截屏了一张照片: {path}");
            ReportProgress(path);
        }

        ShowScreenShotUI(!isRunDoAutoSaveOneScreenShot);
    }

    private void OnConvertImage()
    {
        var device = deviceInfoNow;
        if (GetMainDevice(device) is not { } source)
        {
            return;
        }

        Log.Verbose($"OnConvertImage name ={source.name}");
        var (from, to) = (GetSaveScreenShotFilePath(source, isPng: false), GetSaveScreenShotFilePath(device, isPng: false));
        if (!File.Exists(from))
        {
            // A run that began at a later device has not captured it.
            Log.Warning($"{from}: not captured yet, so {device.name} gets no such page");
            return;
        }

        using var picture = ToolFiles.Load(from);
        ToolFiles.SaveResized(picture, device.width, device.height, to, GetSaveScreenShotFilePath(device, isPng: true));
        ReportProgress(to);
    }

    private void ReportProgress(string line)
    {
        var inOrderOfWork = listDevice.OrderBy(device => !device.isMain).ToList();
        Log.Progress($"[{inOrderOfWork.IndexOf(deviceInfoNow) + 1}/{listDevice.Count}] {line}");
    }
}
