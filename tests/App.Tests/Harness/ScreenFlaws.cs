namespace Ombrix.Tests;

/// <summary>What is wrong with a screen, as far as that can be told without eyes.</summary>
public static class ScreenFlaws
{
    /// <summary>In canvas units: 64 pixels in the default window.</summary>
    private const float SmallestButton = 128;

    private const float SmallestShrink = 0.6f;

    /// <summary>Allows for rounding, in canvas units.</summary>
    private const float Grace = 1;

    /// <param name="outsideTexts">Labels that show what a server chose, which may be cut; the app's own words never are.</param>
    public static IEnumerable<string> Of(TestApp app, params Label[] outsideTexts) =>
        [.. OfTexts(app, outsideTexts), .. OfButtons(app)];

    private static IEnumerable<string> OfTexts(TestApp app, Label[] outsideTexts)
    {
        foreach (var label in app.FindAll<Label>().Where(label => label.Text.Length > 0))
        {
            var (room, text) = (label.Transform.Size, label.TextRect.Size);
            if (label.Text.Contains("[NoDefine]") || (label.Text == "0" && label.Object.Get<UIText>() is { keyText.Length: > 0 }))
            {
                yield return $"{label.Object.Path} has no text for its key";
            }
            else if ((room.X > 0 && text.X > room.X + Grace) || (room.Y > 0 && text.Y > room.Y + Grace))
            {
                yield return $"{label.Object.Path} overflows with \"{label.Text}\"";
            }
            else if (label.ShownFontSize < label.FontSize * SmallestShrink)
            {
                yield return $"{label.Object.Path} has shrunk \"{label.Text}\" to size {label.ShownFontSize:F0}";
            }
            else if (label.IsCut && !outsideTexts.Contains(label))
            {
                yield return $"{label.Object.Path} is cut short: \"{label.Text}\"";
            }
        }
    }

    private static IEnumerable<string> OfButtons(TestApp app)
    {
        // A list's buttons may scroll out of sight, and those behind a pop-up are out of play.
        var buttons = app.FindAll<AnimateButton>().Select(button => button.Object)
            .Where(button => button.GetInParents<ScrollArea>() is null).ToList();
        var inPlay = buttons.FindAll(
            button => IsOffScreen(button) || buttons.Any(other => other.Parent == button.Parent && IsTouchedAt(other, button)));
        foreach (var (index, button) in inPlay.Index())
        {
            var area = AreaOf(button);
            if (IsOffScreen(button))
            {
                yield return $"{button.Path} reaches off the screen";
            }

            if (MathF.Min(area.Width, area.Height) < SmallestButton - Grace)
            {
                yield return $"{button.Path} is only {area.Width:F0} x {area.Height:F0}";
            }

            var inner = Rect.Around(area.Centre, area.Size - new Vector2(Grace));
            foreach (var other in inPlay.Skip(index + 1).Where(other => !other.IsBelow(button) && AreaOf(other).Overlaps(inner)))
            {
                yield return $"{button.Path} lies under {other.Path}";
            }
        }
    }

    private static bool IsTouchedAt(SceneObject button, SceneObject place) =>
        Input.Pick(HeadlessHost.MiddleOf(place))?.Object is { } hit && (hit == button || hit.IsBelow(button));

    private static bool IsOffScreen(SceneObject button)
    {
        var (area, canvas) = (AreaOf(button), AppSceneBase.main.sizeCanvas);
        return area.X < -Grace || area.Y < -Grace || area.Right > canvas.X + Grace || area.Top > canvas.Y + Grace;
    }

    /// <summary>In canvas units from the screen's lower left corner.</summary>
    private static Rect AreaOf(SceneObject obj)
    {
        var (world, unitsPerPixel) = (obj.Transform.WorldRect, AppSceneBase.main.sizeCanvas / Screen.Size);
        return Rect.Between(obj.ToScreen(world.Min.WithZ(0)) * unitsPerPixel, obj.ToScreen(world.Max.WithZ(0)) * unitsPerPixel);
    }
}
