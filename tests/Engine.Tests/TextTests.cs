using SkiaSharp;

namespace Ombrix.Engine.Tests;

public sealed class TextTests
{
    private static readonly Color Ground = Color.Blue;

    public static TheoryData<string> Numbers =>
    [
        "font size NaN", "font size infinite", "font size -infinite", "font size 0", "font size negative", "font size huge",
        "line spacing NaN", "line spacing infinite", "size NaN", "size infinite", "size 0", "size negative",
        "scale 0", "a million letters",
    ];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_label_ends_its_frame_whatever_its_numbers_and_draws_nothing_that_cannot_be_drawn(string numbers)
    {
        Action<Label> make = numbers switch
        {
            "font size NaN" => label => label.FontSize = float.NaN,
            "font size infinite" => label => label.FontSize = float.PositiveInfinity,
            "font size -infinite" => label => label.FontSize = float.NegativeInfinity,
            "font size 0" => label => label.FontSize = 0,
            "font size negative" => label => label.FontSize = -30,
            "font size huge" => label => label.FontSize = float.MaxValue / 10,
            "line spacing NaN" => label => label.LineSpacing = float.NaN,
            "line spacing infinite" => label => label.LineSpacing = float.PositiveInfinity,
            "size NaN" => label => label.Transform.Size = new(float.NaN),
            "size infinite" => label => label.Transform.Size = new(float.PositiveInfinity),
            "size 0" => label => label.Transform.Size = Vector2.Zero,
            "size negative" => label => label.Transform.Size = new(-50),
            "scale 0" => label => label.Transform.LocalScale = Vector3.Zero,
            _ => label => label.Text = string.Concat(Enumerable.Repeat("Ab cd, 好的! ", 100_000)),
        };

        var (drawn, allocated) = Unending.Guard($"A frame with a label of {numbers}", () => Draw(make));

        Assert.Equal(0, allocated);

        // A side of 0 or less sets no limit.
        if (numbers is "size 0" or "size negative" or "a million letters")
        {
            Assert.NotEqual(0, drawn);
        }
        else
        {
            Assert.Equal(0, drawn);
        }
    }

    /// <summary>Answers the pixels that are not the ground, and what a steady frame then allocates.</summary>
    private static (int Drawn, long Allocated) Draw(Action<Label> make)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(200, 100));
        stage.Camera.Background = Ground;
        var label = new SceneObject("Label", stage.Canvas).Add<Label>(label =>
            (label.Text, label.FontSize, label.Color, label.Wraps) = ("Hello there: a friend", 30, Color.Red, true));
        label.Transform.Size = new(150, 60);
        make(label);

        // Something else moves, so that every frame is drawn.
        var mover = stage.AddPanel(Ground, default, new(10, 10));
        for (var frame = 0; frame < 5; frame++)
        {
            mover.Transform.AnchoredPosition = new(frame, 0);
            stage.Host.Step();
            stage.Host.Run.Draw(surface.Canvas);
        }

        var (canvas, moves) = (surface.Canvas, 0);
        var allocated = Allocation.Most(() =>
        {
            mover.Transform.AnchoredPosition = new(moves++ % 2, 0);
            stage.Host.Step();
            stage.Host.Run.Draw(canvas);
        });

        using var screen = Capture.OfScreen();
        var ground = Texel.From(Ground);
        return (screen.Texels.ToArray().Count(texel => texel != ground), allocated);
    }
}
