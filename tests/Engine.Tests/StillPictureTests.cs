/*
 * Draws one unchanged stamp frame after frame and checks in which frames StillPictures holds its
 * scratch surface.
 */
using SkiaSharp;

namespace Ombrix.Engine.Tests;

public sealed class StillPictureTests
{
    private static readonly SKRectI Window = SKRectI.Create(0, 0, 320, 240);

    [Fact]
    public void The_surface_on_which_pictures_are_kept_goes_some_frames_after_the_last_that_kept_one()
    {
        using var stills = new StillPictures();
        using var surface = SKSurface.Create(new SKImageInfo(Window.Width, Window.Height));
        using var picture = SKImage.Create(new SKImageInfo(16, 16));
        using var paint = new SKPaint();
        var stamp = new Stamp(picture, null, SKRect.Create(16, 16), SKMatrix.CreateScale(2.5f, 2.5f), null);
        List<int> held = [];
        // Three frames up to the one that keeps the picture, the frames for which the surface may
        // stay, and five more in which it must be gone.
        for (var frame = 0; frame < 3 + StillPictures.FramesScratchIsKept + 5; frame++)
        {
            stills.BeginFrame(Window);
            // Frames 0 and 1 are turned down; from frame 2 on, the same stamp is drawn.
            Assert.Equal(frame >= 2, stills.TryDraw(stamp, surface.Canvas, paint));
            stills.EndFrame();
            if (stills.HoldsScratch)
            {
                held.Add(frame);
            }
        }

        // Kept in the third frame, and drawn from its kept pixels in the frames after.
        Assert.Equal(Enumerable.Range(2, StillPictures.FramesScratchIsKept), held);
    }
}
