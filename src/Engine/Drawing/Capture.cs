using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Draws the scene as it is now into a texture, off screen.</summary>
public static class Capture
{
    /// <summary>The whole screen at its exact size, whatever the window's.</summary>
    public static Texture OfScreen(PixelFormat format = PixelFormat.Argb32)
    {
        var picture = new Texture(Screen.Width, Screen.Height, format);
        Draw(picture, Camera.Main, withScreenCanvases: true);
        return picture;
    }

    /// <summary>What a camera sees, without the screen canvases. The camera's background may be clear.</summary>
    public static void RenderTo(this Camera camera, Texture target) => Draw(target, camera, withScreenCanvases: false);

    private static void Draw(Texture target, Camera? camera, bool withScreenCanvases) => SkiaPixels.DrawInto(target, canvas =>
        Run.Current.Renderer.Draw(canvas, SKRect.Create(target.Width, target.Height), camera, target.Size, withScreenCanvases));
}
