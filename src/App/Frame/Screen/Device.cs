namespace Ombrix.Frame;

/// <summary>Facts about the screen: how it is held, what the system's bars cover, and whether it has changed.</summary>
public sealed class Device
{
    /// <summary>The room kept for the ad banner, as a multiple of its height.</summary>
    private const float BannerClearance = 1.1f;

    /// <summary>Set while the store-screenshot tool runs the app.</summary>
    public bool isScreenShot;

    /// <summary>Makes the screenshot tool's automatic play fit for a video.</summary>
    public bool isRecordVideo;

    private ScreenOrientation? _orientation;
    private int? _width;
    private int? _height;
    private Camera? _camera;

    public static Device main => PerRun.Get<Device>();

    /// <summary>The camera of the world offsets: the scene's main camera unless another was set.</summary>
    public static Camera camera
    {
        get => main._camera.IsAlive() ? main._camera : AppSceneBase.main.mainCamera;
        set => main._camera = value;
    }

    public static bool isLandscape => Screen.Width > Screen.Height;
    public static bool isLandscapeLeft => Common.isEditor || Screen.Orientation == ScreenOrientation.LandscapeLeft;
    public static bool isLandscapeRight => !Common.isEditor && Screen.Orientation == ScreenOrientation.LandscapeRight;
    public static bool isiPhoneX => CommonPlatformWrapper.platform.isiPhoneX();

    /// <summary>The main canvas's reference resolution.</summary>
    public static Vector2 sizeDesign => DataApp.main.mainCanvas.Object.Require<CanvasScaler>().ReferenceResolution;

    /// <summary>The status bar, in pixels.</summary>
    public static int heightSystemTopBar => Common.isEditor ? 0 : CommonPlatformWrapper.platform.getHeightSystemTopBar();

    /// <summary>The navigation bar, in pixels.</summary>
    public static int heightSystemHomeBar => CommonPlatformWrapper.platform.getHeightSystemHomeBar();

    // The safe area: how many pixels the system keeps for itself at each edge.
    public static int offsetTop => isLandscape ? 0 : heightSystemTopBar;
    public static int offsetBottom => !isLandscape ? heightSystemHomeBar : Common.isiOS ? heightSystemTopBar : 0;
    public static int offsetLeft => isLandscape && isLandscapeLeft && !Common.isAndroid ? heightSystemTopBar : 0;

    public static int offsetRight => (isLandscape, Common.isAndroid, isLandscapeRight) switch
    {
        (false, _, _) or (_, false, false) => 0,
        (_, true, true) => heightSystemHomeBar,
        _ => heightSystemTopBar,
    };

    public static float offsetTopWorld => Common.ScreenToWorldWidth(camera, offsetTop);
    public static float offsetBottomWorld => Common.ScreenToWorldWidth(camera, offsetBottom);
    public static float offsetLeftWorld => Common.ScreenToWorldWidth(camera, offsetLeft);
    public static float offsetRightWorld => Common.ScreenToWorldWidth(camera, offsetRight);
    public static float offsetBottomWithAdBannerWorld => offsetBottomWorld + BannerClearance * AdKitCommon.main.heightAdWorld;

    // The polls. Each compares with its own previous reading, so of several readers only the first sees a change.
    public static bool isDeviceDidRotation => Poll(ref main._orientation, Screen.Orientation);
    public static bool isScreenWidthDidChange => Poll(ref main._width, Screen.Width);
    public static bool isScreenHeightDidChange => Poll(ref main._height, Screen.Height);

    /// <summary>A change of both sides is reported twice: the width by one reading, the height by the next.</summary>
    public static bool isScreenDidChange => isScreenWidthDidChange || isScreenHeightDidChange;

    /// <summary>Keeps a tablet on its long side and a phone on its short side, either way up.</summary>
    public static void InitOrientation() => Screen.AllowedOrientations = AppVersion.appForPad
        ? [ScreenOrientation.LandscapeLeft, ScreenOrientation.LandscapeRight]
        : [ScreenOrientation.Portrait, ScreenOrientation.PortraitUpsideDown];

    private static bool Poll<T>(ref T? previous, T current) where T : struct
    {
        var hasChanged = previous is { } before && !EqualityComparer<T>.Default.Equals(before, current);
        previous = current;
        if (hasChanged)
        {
            Log.Verbose($"{current}");
        }

        return hasChanged;
    }
}
