namespace Ombrix.Tools;

/// <summary>One target of the screenshot maker: a device, held one way, in one language.</summary>
/// <param name="name">The device's, which is also its output folder's.</param>
/// <param name="isMain">Main devices are shown and captured; the others' pictures are resized from theirs.</param>
/// <param name="isHd">The tablet edition's icon, certificate or banner.</param>
/// <param name="index">Its position in the device list.</param>
public sealed record ScreenShotInfo(string name, int width, int height, SystemLanguage lan, bool isMain, bool isHd, int index)
{
    /// <summary>Whether it has one page of its own in place of the app's screens.</summary>
    public bool IsStorePage => name is ScreenDeviceInfo.DEVICE_NAME_ICON or ScreenDeviceInfo.DEVICE_NAME_AD
        or ScreenDeviceInfo.DEVICE_NAME_COPY_RIGHT_HUAWEI or ScreenDeviceInfo.DEVICE_NAME_COPY_RIGHT_HD_HUAWEI;

    public float AspectRatio => (float)width / height;
}
