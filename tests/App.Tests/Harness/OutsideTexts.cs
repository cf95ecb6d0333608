namespace Ombrix.Tests;

/// <summary>Texts that a server may send to a child's screen, and what such a screen must make of them.</summary>
public static class OutsideTexts
{
    /// <summary>Allows for rounding, in canvas units.</summary>
    private const float Grace = 1;

    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["all at once"] = string.Join('\n', [
            string.Join(' ', Enumerable.Repeat("Watermelon", 30)), new string('m', 3000), .. Enumerable.Repeat("好的水果", 40)]),
        ["long words"] = string.Join(' ', Enumerable.Repeat("Watermelon", 300)),
        ["40 lines"] = string.Join('\n', Enumerable.Range(1, 40).Select(line => $"{line}. New fruit and animals to find")),
        ["a word of 3,000 letters"] = new string('m', 3000),
        ["a version with newlines"] = string.Concat(Enumerable.Repeat("1.0.9\n", 67))[..400],
        ["100,000 different letters"] = Letters.Different(100_000),
    };

    /// <summary>
    /// Each label's letters lie inside the panel and clear of what must stay in sight, at a size that is read, and the
    /// screen has no other flaw.
    /// </summary>
    public static void AssertShownInside(TestApp app, string text, SceneObject panel, Label[] labels, params SceneObject[] clear)
    {
        var flaws = ScreenFlaws.Of(app, labels).ToList();
        Assert.True(flaws.Count == 0, $"{text}:\n{string.Join('\n', flaws)}");
        var room = Grown(panel.Transform.WorldRect);
        foreach (var label in labels)
        {
            var letters = label.TextRect.Transformed(label.Transform.LocalToWorld);
            var isInside = room.Contains(letters.Min) && room.Contains(letters.Max);
            Assert.True(isInside, $"{text}: {label.Object.Path} leaves its panel");
            Assert.All(clear, other => Assert.False(
                Rect.Around(letters.Centre, letters.Size - new Vector2(Grace)).Overlaps(other.Transform.WorldRect),
                $"{text}: {label.Object.Path} runs under {other.Path}"));
        }
    }

    private static Rect Grown(Rect rect) => Rect.Around(rect.Centre, rect.Size + new Vector2(2 * Grace));
}
