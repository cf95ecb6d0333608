namespace Ombrix.Engine;

public enum ScreenOrientation
{
    Unknown = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}

/// <summary>
/// The picture that the app draws, in pixels from its lower left corner. It is the window unless a size was set.
/// </summary>
public static class Screen
{
    public static int Width => Run.Current.Display.Width;
    public static int Height => Run.Current.Display.Height;
    public static Vector2 Size => Run.Current.Display.Size;

    /// <summary>How the device is held: by the screen's shape, turned over when <see cref="IsUpsideDown"/>.</summary>
    public static ScreenOrientation Orientation => Width > Height
        ? IsUpsideDown ? ScreenOrientation.LandscapeRight : ScreenOrientation.LandscapeLeft
        : IsUpsideDown ? ScreenOrientation.PortraitUpsideDown : ScreenOrientation.Portrait;

    public static bool IsUpsideDown
    {
        get => Run.Current.Display.IsUpsideDown;
        set => Run.Current.Display.IsUpsideDown = value;
    }

    /// <summary>The ways in which the app lets a device turn it; empty for any.</summary>
    public static IReadOnlyList<ScreenOrientation> AllowedOrientations
    {
        get => Run.Current.Display.AllowedOrientations;
        set => Run.Current.Display.AllowedOrientations = value;
    }

    /// <summary>Gives the screen this exact size whatever the window's; the window then shows it scaled to fit.</summary>
    public static void SetResolution(int width, int height) => Run.Current.Display.Fix(width, height);
}
