namespace Ombrix.Frame;

// Pictures of the screen and of a camera, for developers. Without a path they go to the tools' output folder.
public static partial class Common
{
    private static string DefaultCapturePath => Path.Combine(Run.Current.Options.OutFolder, "Screenshot.png");

    public static void CaptureScreen() => CaptureScreenshotRect(new Rect(Vector2.Zero, Screen.Size), savepath: null).Dispose();

    /// <summary>Saves a part of the screen as PNG, and answers it.</summary>
    public static Texture CaptureScreenshotRect(Rect rect, string? savepath)
    {
        savepath ??= DefaultCapturePath;
        using var screen = Capture.OfScreen();
        var picture = screen.Crop(rect, PixelFormat.Rgb24);
        AtomicFile.Write(savepath, picture.EncodePng());
        Log.Verbose($"截屏了一张图片: {savepath}");
        return picture;
    }

    /// <summary>Renders a camera at a size in pixels, saves a part of that as PNG with alpha, and answers it.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect, string? savepath, Vector2 size)
    {
        savepath ??= DefaultCapturePath;
        using var view = new Texture((int)size.X, (int)size.Y);
        camera.RenderTo(view);
        var picture = view.Crop(rect);
        AtomicFile.Write(savepath, picture.EncodePng());
        Log.Verbose($"截屏了一张照片: {savepath}");
        return picture;
    }
}
