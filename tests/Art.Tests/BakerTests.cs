/*
 * Bakes a small made-up project of drawings into pictures, and checks how the baker replaces files
 * and reports drawings it cannot use. The constructor writes two places that hold the same item,
 * four effect drawings and the shared parts, then sets an Oven on the folder. Each test adds or
 * spoils files, hands the recipes to Bake and compares the counts, the faults and the files on the
 * disk. xUnit builds the class anew for each case, so no damage carries over.
 */
using Playbox.Baker;
using SkiaSharp;

namespace Ombrix.Tests.Art;

/// <summary>The baker on a small project of its own: one item in two places, with the drawings that tint it.</summary>
public sealed class BakerTests : IDisposable
{
    private const string Item = "content/Assets/GameRes/CloudRes/Image/A/ball.png";

    private readonly TempFolder _project = new();
    private readonly Oven _oven;

    public BakerTests()
    {
        _project.Write("content/Assets/GameRes/place/place_list.json", """{ "places": [ { "id": "A" }, { "id": "B" } ] }""");
        foreach (var place in new[] { "A", "B" })
        {
            _project.Write($"content/Assets/GameRes/CloudRes/Level/{place}.json", """{ "items": [ { "id": "ball" } ] }""");
        }

        Directory.CreateDirectory(_project["content/apps"]);
        foreach (var effect in new[] { "cloud", "ring", "trail", "particle" })
        {
            _project.Write($"art/items/effects/{effect}.svg", Svg(8, 8, """<rect width="8" height="8" fill="currentColor"/>"""));
        }

        // The ball has no shape of its own and refers to this dot, which is why damage to this
        // file spoils the ball's pictures too.
        _project.Write("art/shared/parts.svg", Svg(512, 512, """<circle id="dot" cx="256" cy="256" r="200"/>"""));
        _project.Write("art/items/ball.svg", Ball(512, 512));
        _oven = new Oven(_project.Path);
    }

    public void Dispose() => _project.Dispose();

    [Fact]
    public void A_file_is_replaced_in_one_step_and_the_draft_of_a_killed_bake_goes()
    {
        _project.Write(Item, "the last bake's picture");
        _project.Write(Item + ".tmp", "the draft of a bake that was killed");
        // Opened before the bake, this handle stays with the old file when another takes over its
        // name; a bake that wrote into the old file would change what is read here.
        // FileShare.Delete lets the name be taken while the file is open.
        using var reader = new FileStream(_project[Item], FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        Assert.Empty(_oven.Bake(Items.Recipes(_oven)).Faults);

        // What was there is whole to the end: the new picture was written under another name and took the old one's.
        Assert.Equal("the last bake's picture", new StreamReader(reader).ReadToEnd());
        Assert.Equal(new SKSizeI(512, 512), SKBitmap.Decode(_project[Item]).Info.Size);
        Assert.False(File.Exists(_project[Item + ".tmp"]));

        _project.Write(Item + ".1.tmp", "a draft left beside a file that is already up to date");
        // Nothing is out of date by now, so the draft has to go even though no picture changes.
        Assert.Equal(0, _oven.Bake(Items.Recipes(_oven)).Changed);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_project[Item])!, "*.tmp"));
    }

    /// <summary>The item is baked into two places, with a spark each, and tints three effects: all fail with it.</summary>
    [Theory]
    [InlineData("art/items/ball.svg", "cut", "art/items/ball.svg: ")]
    [InlineData("art/shared/parts.svg", "cut", "art/shared/parts.svg: ")]
    [InlineData("art/items/ball.svg", "<use href=\"gone.svg#dot\"/>",
        "art/items/ball.svg: refers to \"gone.svg\", which is neither beside it nor in art/shared/")]
    [InlineData("art/items/ball.svg", "<use href=\"parts.svg#nothing\"/>",
        "art/items/ball.svg: \"parts.svg#nothing\" refers to nothing")]
    [InlineData("art/items/ball.svg", "<text>ball</text>", "art/items/ball.svg: holds text")]
    [InlineData("art/items/ball.svg", "-512", "art/items/ball.svg: has the width \"-512\" and the height \"512\"")]
    [InlineData("art/items/ball.svg", "99999", "art/items/ball.svg: has the width \"99999\"")]
    [InlineData("art/items/ball.svg", "50%", "art/items/ball.svg: has the width \"50%\"")]
    [InlineData("art/items/ball.svg", "500", "art/items/ball.svg: is 500 x 512, where 512 x 512 is asked for")]
    public void A_broken_drawing_is_one_line_that_names_it_and_nothing_is_baked_from_it(
        string file, string damage, string line)
    {
        var text = File.ReadAllText(_project[file]);
        // Only "cut" works on the file's own text and drops its second half. Damage that starts
        // with '<' is added to the body of a sound ball, and anything else becomes the width:
        // "500" gives a drawing of 500 x 512. Both of these write a ball whatever the file is, so
        // they suit cases for ball.svg.
        _project.Write(file, damage switch
        {
            "cut" => text[..(text.Length / 2)],
            ['<', ..] => Ball(512, 512, damage),
            _ => Ball(damage, "512"),
        });

        var result = _oven.Bake(Items.Recipes(_oven));

        Assert.StartsWith(line, Assert.Single(result.Faults));
        // Two places with a picture and a spark each make 4, and the 3 tinted effects make 7. The
        // fourth effect does not depend on the ball and is the one picture found below.
        Assert.Equal(7, result.Failed);
        Assert.Equal(["BlueItemParticles.png"],
            Directory.GetFiles(_project["content"], "*.png", SearchOption.AllDirectories).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" data-frames=\"3", "art/animations/spin.svg: ")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" data-frames=\"two\" width=\"8\" height=\"8\"/>",
        "art/animations/spin.svg: its \"data-frames\" is no whole number")]
    public void A_broken_animation_is_one_line_and_the_bake_goes_on(string text, string line)
    {
        _project.Write("art/animations/spin.svg", text);

        var result = _oven.Bake(Animations.Recipes(_oven).Concat(Items.Recipes(_oven)));

        Assert.StartsWith(line, Assert.Single(result.Faults));
        // The eight are the items' recipes, 7 that need the ball and 1 that does not; the
        // animation is the one failure.
        Assert.Equal((8, 1), (result.Baked, result.Failed));
    }

    private static string Ball(int width, int height, string more = "") => Ball($"{width}", $"{height}", more);

    private static string Ball(string width, string height, string more = "") =>
        Svg(width, height, $"""<use href="parts.svg#dot" fill="#e04040"/>{more}""");

    private static string Svg(int width, int height, string body) => Svg($"{width}", $"{height}", body);

    /// <summary>
    /// The sizes are strings so that a test can give one that is no plain number, such as "50%".
    /// </summary>
    private static string Svg(string width, string height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}">{body}</svg>""";
}
