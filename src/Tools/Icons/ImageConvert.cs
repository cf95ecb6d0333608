namespace Ombrix.Tools;

/// <summary>One picture for the icon converter to scale.</summary>
public sealed record IconInfo(string srcPath, string dstPath, int w, int h);

/// <summary>Turns the app's square icon, and the tablet's, into every file that the stores and platforms ask for.</summary>
public sealed class ImageConvert
{
    private const int FullSide = 1024, HalfSide = 512;

    private static readonly bool[] Editions = [false, true];
    private static readonly int[] imageSizeRounded = [512, 200, 192, 222, 256, 124];

    private static readonly int[] imageSizeIos =
        [20, 29, 40, 50, 57, 58, 60, 72, 76, 80, 87, 100, 114, 120, 144, 152, 167, 180, 1024];

    private static readonly (string Folder, int Side)[] resAndroid =
        [("mipmap-hdpi", 72), ("mipmap-mdpi", 48), ("mipmap-xhdpi", 96), ("mipmap-xxhdpi", 144), ("mipmap-xxxhdpi", 192)];

    private static readonly (string Store, int[] Sides)[] Stores =
        [("qq", [16]), ("share", [16, 28, 80, 120, 108, 512]), ("xiaomi", [90, 136, 168, 192, 224]), ("huawei", [216])];

    private static readonly (string Tile, int Side)[] resMicrosoft =
    [
        ("Square44x44Logo.scale-200", 88),
        ("Square44x44Logo.targetsize-24", 24),
        ("Square44x44Logo.targetsize-24_altform-unplated", 24),
        ("Square150x150Logo.scale-200", 300),
        ("StoreLogo", 50),
        ("LockScreenLogo.scale-200", 48),
    ];

    public readonly List<IconInfo> listItem = [];

    public static ImageConvert main => PerRun.Get<ImageConvert>();

    public static string GetRootDirIconSrc(bool ishd) => $"{UIScreenShotController.GetRootDirIcon()}/{Subfolder(ishd)}";

    public static string GetRootDirSaveIcon(bool ishd) => $"{UIScreenShotController.GetRootDirOutPut()}/{Subfolder(ishd)}";

    /// <summary>The source icon: the JPEG, which the screenshot maker writes, else the PNG.</summary>
    public static string GetIconFile(bool ishd) =>
        $"{GetRootDirIconSrc(ishd)}/icon.jpg" is var jpeg && File.Exists(jpeg) ? jpeg : $"{GetRootDirIconSrc(ishd)}/icon.png";

    public static string GetRootDirResourceData() => ResManager.dirResourceDataApp;

    public static string GetRootDirBg() => $"{GetRootDirResourceData()}/Resources/App/UI/Bg";

    public static Texture RoundRectTexture(Texture tex)
    {
        const float Radius = (float)ShotBase.roundRectRadiusIcon / FullSide;
        Log.Verbose($"RoundRectTexture:value={Radius}");
        return TextureUtil.RoundRectTexture(tex, Radius);
    }

    /// <summary>Writes the rounded icon and the sizes that lie beside it. An edition without a source gets nothing.</summary>
    public static void ConvertMainIcon(bool ishd)
    {
        var (source, folder) = (GetIconFile(ishd), GetRootDirSaveIcon(ishd));
        if (!File.Exists(source))
        {
            return;
        }

        Log.Verbose($"ImageConvert icon_path={source}");
        Log.Progress($"{source} -> {folder}");
        using var icon = ToolFiles.Load(source);
        using var rounded = RoundRectTexture(icon);
        ToolFiles.Save(rounded, RoundedFile(ishd));
        foreach (var side in imageSizeRounded)
        {
            ConvertAndroidImage(rounded, ishd, side);
        }

        ToolFiles.SaveResized(icon, HalfSide, HalfSide, $"{folder}/icon_{HalfSide}.png", $"{folder}/icon_{HalfSide}.jpg");
        ToolFiles.SaveResized(icon, FullSide, FullSide, $"{folder}/icon_{FullSide}.jpg");
        ToolFiles.SaveResized(rounded, FullSide, FullSide, $"{folder}/icon_android_{FullSide}.jpg");
    }

    public static void ConvertAndroidImage(Texture rounded, bool ishd, int side)
    {
        var name = $"{GetRootDirSaveIcon(ishd)}/icon_android_{side}";
        ToolFiles.SaveResized(rounded, side, side, $"{name}.png", $"{name}.jpg");
    }

    /// <summary>Does one scaling job, unless its source is missing.</summary>
    public static void DoConvertIcon(IconInfo info)
    {
        if (File.Exists(info.srcPath))
        {
            using var source = ToolFiles.Load(info.srcPath);
            ToolFiles.SaveResized(source, info.w, info.h, info.dstPath);
        }
    }

    /// <summary>Scales the start-up picture and the backgrounds, in place, to fit the largest tablet.</summary>
    public static void OnConvertBg()
    {
        const int Long = ScreenDeviceInfo.SCREEN_WIDTH_IPADPRO, Short = ScreenDeviceInfo.SCREEN_HEIGHT_IPADPRO;
        var startUp = $"{GetRootDirResourceData()}/{Common.GAME_DATA_DIR}/startup.jpg";
        foreach (var path in ToolFiles.PicturesIn(GetRootDirBg()).Prepend(startUp).Where(File.Exists))
        {
            Log.Verbose($"OnConvertBg pic={path}");
            using var picture = ToolFiles.Load(path);
            var (width, height) = picture.Width < picture.Height ? (Short, Long) : (Long, Short);
            using var fitted = picture.FittedInto(width, height);
            Log.Verbose($"OnConvertBg scale ={(float)fitted.Width / picture.Width} w= h={height}");
            ToolFiles.Save(fitted, path);
        }
    }

    /// <summary>Lists the scaling jobs, for the source icons as they are now.</summary>
    public void Init()
    {
        listItem.Clear();
        Array.ForEach(Editions, InitIos);
        Array.ForEach(Editions, InitAndroid);
        foreach (var (store, sides) in Stores)
        {
            Array.ForEach(Editions, ishd => InitOther(ishd, store, sides));
        }

        Array.ForEach(Editions, InitMicrosoft);
    }

    /// <summary>The whole run, from the packaged icon when the app has no source icon at all.</summary>
    public void ConvertAppIcon()
    {
        if (!Editions.Select(GetIconFile).Any(File.Exists))
        {
            PackagedIcon.Save(phonePath: GetIconFile(false), tabletPath: GetIconFile(true));
        }

        OnConvertIcon();
    }

    public void OnConvertIcon()
    {
        Init();

        // First, because most of the jobs read the rounded icon that this writes.
        Array.ForEach(Editions, ConvertMainIcon);
        listItem.ForEach(DoConvertIcon);
    }

    private static string Subfolder(bool ishd) => ishd ? "iconhd" : "icon";

    private static string RoundedFile(bool ishd) => $"{GetRootDirSaveIcon(ishd)}/icon_android.png";

    private void InitIos(bool ishd) => Array.ForEach(imageSizeIos, side => Add(ishd, GetIconFile, $"ios/icon_{side}", side));

    private void InitAndroid(bool ishd) =>
        Array.ForEach(resAndroid, res => Add(ishd, RoundedFile, $"android/{res.Folder}/app_icon", res.Side));

    private void InitMicrosoft(bool ishd) =>
        Array.ForEach(resMicrosoft, res => Add(ishd, RoundedFile, $"microsoft/{res.Tile}", res.Side));

    private void InitOther(bool ishd, string store, int[] sides)
    {
        foreach (var side in sides)
        {
            Add(ishd, GetIconFile, $"{store}/icon_{side}", side);
            Add(ishd, RoundedFile, $"{store}/icon_android_{side}", side);
        }
    }

    private void Add(bool ishd, Func<bool, string> source, string name, int side) =>
        listItem.Add(new(source(ishd), $"{GetRootDirSaveIcon(ishd)}/{name}.png", side, side));
}
