/*
 * Checks the banner and the icon that are drawn for the merge games, by opening their view
 * controllers on a stage of the wanted size. Stage makes a blank app and adds the assembly that
 * holds IconMergeZuma to those the app knows. The banner is judged by where its items stand, the
 * icon by the file that is or is not saved.
 */
using Ombrix.Tools;

namespace Ombrix.Tests;

public sealed class MergePictureTests
{
    [Theory]
    [InlineData("merge", 1024, 500)]
    [InlineData("ring", 1920, 1080)]
    public void A_banner_has_the_whole_chain_on_a_ring_in_its_left_half(string name, int width, int height)
    {
        using var app = Stage(name, BuildFlags.ToolPlayer).Resize(width, height);
        // The place is set before the controller opens, because the items are made while it
        // settles.
        LevelManager.main.placeLevel = 2;

        AppSceneBase.main.SetRootViewController(AdHomeViewController.main);
        app.Settle().Snapshot($"banner-{name}");

        var items = app.Find<IconMergeZuma>().listItem;
        Assert.Equal(("blueberry", "pineapple", 10), (items[0].id, items[^1].id, items.Count));
        Assert.Equal(90, items[0].angle);
        var world = Common.GetWorldSize(AppSceneBase.main.mainCamera);
        Assert.All(items, item =>
        {
            // The origin is the middle of the view, so an item lies wholly in the left half if its
            // centre is at most -radius. In a view 10 wide, a radius of 1 allows x from -4 to -1.
            var (centre, radius) = (item.Transform.Position, ItemRing.WidthOf(item) / 2);
            Assert.InRange(centre.X, radius - world.X / 2, -radius);
            Assert.InRange(centre.Y, radius - world.Y / 2, world.Y / 2 - radius);
        });
    }

    [Theory]
    [InlineData("merge", true)]
    [InlineData("ring", true)]
    [InlineData("ring", false)]
    public void Only_the_editor_saves_the_source_icon_and_never_over_one_that_is_there(string name, bool isEditor)
    {
        using var app = Stage(name, isEditor ? BuildFlags.Editor : BuildFlags.ToolPlayer).Resize(512, 512);
        var file = $"{ResManager.dirResourceDataApp}/icon/icon.jpg";

        AppSceneBase.main.SetRootViewController(IconViewController.main);
        app.Settle().Snapshot($"icon-{name}");

        Assert.Equal(isEditor, File.Exists(file));
        if (isEditor)
        {
            using var saved = LoadTexture.LoadFromFile(file)!;
            var middle = saved.GetPixel(256, 256);
            // Comparing red with blue, rather than with an exact colour, leaves room for JPEG
            // losses.
            Assert.True(middle.R > 1.5f * middle.B, "The melon's red flesh is not in the middle.");

            // Text in place of a picture makes any later write to the file show up.
            File.WriteAllText(file, "hand-made");
            app.Find<UIIconMergeZuma>().DoSave();
            Assert.Equal("hand-made", File.ReadAllText(file));
        }
    }

    private static TestApp Stage(string name, BuildFlags build) => TestApp.Blank(new()
    {
        App = name,
        Build = build,
        Adjust = options => options with { Assemblies = [.. options.Assemblies, typeof(IconMergeZuma).Assembly] },
    });
}
