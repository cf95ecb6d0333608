/*
 * Builds the flat list of pictures to take, one entry for each combination of device, size,
 * language and HD flag. InitDevice names the devices in order, CreateDevice decides from the name
 * and isBoth which variants each one gets, and CreateDeviceItem appends them to listDevice. An
 * entry carries its own position in that list, so the order of the calls settles the numbering.
 */
namespace Ombrix.Tools;

/// <summary>The sizes and languages for which the stores want pictures.</summary>
public sealed class ScreenDeviceInfo
{
    public const string DEVICE_NAME_IPADPRO = "ipadpro";
    public const string DEVICE_NAME_IPHONE_6_5 = "iphone_6_5";
    public const string DEVICE_NAME_IPHONE = "iphone";
    public const string DEVICE_NAME_IPAD = "ipad";
    public const string DEVICE_NAME_1080P = "1080p";
    public const string DEVICE_NAME_480P = "480p";
    public const string DEVICE_NAME_WEIBO = "weibo";
    public const string DEVICE_NAME_ICON = "icon";
    public const string DEVICE_NAME_AD = "adhome";
    public const string DEVICE_NAME_COPY_RIGHT_HUAWEI = "copyright";
    public const string DEVICE_NAME_COPY_RIGHT_HD_HUAWEI = "copyright_hd";

    public const int SCREEN_WIDTH_IPADPRO = 2732, SCREEN_HEIGHT_IPADPRO = 2048;
    public const int SCREEN_WIDTH_IPHONE_6_5 = 2688, SCREEN_HEIGHT_IPHONE_6_5 = 1242;
    public const int SCREEN_WIDTH_IPHONE = 2208, SCREEN_HEIGHT_IPHONE = 1242;
    public const int SCREEN_WIDTH_IPAD = 2048, SCREEN_HEIGHT_IPAD = 1536;
    public const int SCREEN_WIDTH_1080P = 1920, SCREEN_HEIGHT_1080P = 1080;
    public const int SCREEN_WIDTH_480P = 800, SCREEN_HEIGHT_480P = 480;
    public const int SCREEN_WIDTH_WEIBO = 450, SCREEN_HEIGHT_WEIBO = 300;
    public const int SCREEN_WIDTH_ICON = 1024, SCREEN_HEIGHT_ICON = 1024;
    public const int SCREEN_WIDTH_COPY_RIGHT = 750, SCREEN_HEIGHT_COPY_RIGHT = 1334;

    public readonly List<SystemLanguage> listLanguage = [SystemLanguage.Chinese, SystemLanguage.English];
    public readonly List<ScreenShotInfo> listDevice = [];

    /// <summary>
    /// InitDevice is handed over as the set-up of the run's instance. It only appends, so calling
    /// it again on the same instance would list everything twice.
    /// </summary>
    public static ScreenDeviceInfo main => PerRun.Get<ScreenDeviceInfo>(devices => devices.InitDevice());

    public void InitDevice()
    {
        // Two orientations in two languages make four entries, here numbers 0 to 3.
        CreateDevice(DEVICE_NAME_IPADPRO, SCREEN_WIDTH_IPADPRO, SCREEN_HEIGHT_IPADPRO, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_IPHONE_6_5, SCREEN_WIDTH_IPHONE_6_5, SCREEN_HEIGHT_IPHONE_6_5, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_IPHONE, SCREEN_WIDTH_IPHONE, SCREEN_HEIGHT_IPHONE, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_IPAD, SCREEN_WIDTH_IPAD, SCREEN_HEIGHT_IPAD, isBoth: true, isMain: false);
        CreateDevice(DEVICE_NAME_1080P, SCREEN_WIDTH_1080P, SCREEN_HEIGHT_1080P, isBoth: true, isMain: false);
        CreateDevice(DEVICE_NAME_480P, SCREEN_WIDTH_480P, SCREEN_HEIGHT_480P, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_WEIBO, SCREEN_WIDTH_WEIBO, SCREEN_HEIGHT_WEIBO, isBoth: false, isMain: true);
        CreateCopyRight();
        CreateDevice(DEVICE_NAME_ICON, SCREEN_WIDTH_ICON, SCREEN_HEIGHT_ICON, isBoth: false, isMain: true);
        // The three banner sizes share one name, so a name alone does not single out a size.
        CreateDevice(DEVICE_NAME_AD, 1024, 500, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_AD, 1080, 480, isBoth: true, isMain: true);
        CreateDevice(DEVICE_NAME_AD, 1920, 1080, isBoth: true, isMain: true);
    }

    public void CreateCopyRight() => CreateDevice(
        DEVICE_NAME_COPY_RIGHT_HUAWEI, SCREEN_WIDTH_COPY_RIGHT, SCREEN_HEIGHT_COPY_RIGHT, isBoth: false, isMain: true);

    /// <summary>Adds a device's entries.</summary>
    /// <param name="isBoth">Portrait and then landscape; for a banner, the phone's and then the tablet's.</param>
    public void CreateDevice(string name, int width, int height, bool isBoth, bool isMain)
    {
        // For the cases that use these, the order in which a caller gives the sides does not
        // matter: 800 by 480 gives 480 by 800 first and then 800 by 480.
        var (longSide, shortSide) = (Math.Max(width, height), Math.Min(width, height));
        switch (name)
        {
            // These come in Chinese only, at one size, as a plain and an HD entry; isBoth is not
            // looked at.
            case DEVICE_NAME_ICON or DEVICE_NAME_COPY_RIGHT_HUAWEI:
                CreateDeviceItem(name, width, height, SystemLanguage.Chinese, isMain, isHd: false);
                CreateDeviceItem(name, width, height, SystemLanguage.Chinese, isMain, isHd: true);
                break;
            case DEVICE_NAME_COPY_RIGHT_HD_HUAWEI:
                break;
            // Has to stand before the general isBoth case, which would turn the banner upright.
            // Both entries of a language keep the wide shape and the same size, and differ only in
            // isHd.
            case DEVICE_NAME_AD when isBoth:
                InEachLanguage(longSide, shortSide);
                InEachLanguage(longSide, shortSide, isHd: true);
                break;
            case var _ when isBoth:
                InEachLanguage(shortSide, longSide);
                InEachLanguage(longSide, shortSide);
                break;
            // Without isBoth the sides stay as given, so 450 by 300 yields one entry for each
            // language.
            default:
                InEachLanguage(width, height);
                break;
        }

        // Adds the languages in the order of listLanguage, so the entries of one size stand next
        // to each other.
        void InEachLanguage(int w, int h, bool isHd = false) =>
            listLanguage.ForEach(language => CreateDeviceItem(name, w, h, language, isMain, isHd));
    }

    public ScreenShotInfo CreateDeviceItem(string name, int width, int height, SystemLanguage lan, bool isMain, bool isHd)
    {
        // The count is read before the entry is added and so equals its index, 0 for the first.
        // Removing or reordering entries later would break that match.
        listDevice.Add(new(name, width, height, lan, isMain, isHd, listDevice.Count));
        return listDevice[^1];
    }
}
