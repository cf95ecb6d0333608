/*
 * Checks the arithmetic of LayOutSize, LayOutSizeH and LayOutScale on plain boxes and on pictures.
 * The tests build a small tree with Stage, set the rules on a component and compare the resulting
 * size or scale with numbers worked out by hand. The expectations rest on the blank app's
 * landscape screen of 1024 x 768 pixels, whose canvas is 2048 x 1536 units and whose world is 10
 * units high.
 */
using static Ombrix.Tests.UIKit.Stage;
using static Ombrix.UIKit.LayOutSize;
using Rule = Ombrix.UIKit.LayOutSize.Type;

namespace Ombrix.Tests.UIKit;

public class SizeTests
{
    /// <summary>A 200 x 100 box in a 1000 x 600 parent; ratios 0.5 and 0.25; margins 30 across and 4 up.</summary>
    [Theory]
    [InlineData(Rule.PARENT, Rule.MATCH_PARENT, 470, 146)]
    [InlineData(Rule.CONTENT, Rule.Texture, 200, 100)]
    [InlineData(Rule.TARGET, Rule.TARGET, 20, 16)]
    [InlineData(Rule.PARENT_MIN, Rule.PARENT_MAX, 270, 246)]
    [InlineData(Rule.MATCH_HEIGHT, Rule.PARENT, 116, 146)]
    [InlineData(Rule.PARENT, Rule.MATCH_WIDTH, 470, 466)]
    [InlineData(Rule.BETWEEN_SIDE_TARGET, Rule.BETWEEN_SIDE_TARGET, 145, 100)]
    [InlineData(Rule.BETWEEN_TWO_TARGET, Rule.BETWEEN_TWO_TARGET, 270, 156)]
    [InlineData(Rule.Value, Rule.Value_Canvas, 300, 436)]
    [InlineData(Rule.ChildAll, Rule.ChildAll, 70, 26)]
    [InlineData(Rule.PARENT, Rule.PARENT, 146, 146, TypeWidthHeightScale.MIN)]
    [InlineData(Rule.PARENT, Rule.PARENT, 470, 470, TypeWidthHeightScale.MAX)]
    public void Each_side_follows_its_rule_however_often_it_runs(
        Rule typeX, Rule typeY, float width, float height, TypeWidthHeightScale squaring = TypeWidthHeightScale.NONE)
    {
        // PARENT is the parent's side times the ratio, less the margin: 1000 * 0.5 - 30 = 470 and
        // 600 * 0.25 - 4 = 146. MATCH_HEIGHT starts from the finished height, 146 - 30 = 116.
        using var app = TestApp.Blank();
        var parent = Box(1000, 600);
        var box = Box(200, 100, parent);
        // ChildAll adds up both children, the inactive one too, and the other at its scaled size:
        // (120 + 80) * 0.5 - 30 = 70 and (60 + 60) * 0.25 - 4 = 26.
        Box(120, 60, box).Active = false;
        Box(160, 120, box).Transform.LocalScale = new(0.5f);
        var size = box.Add<LayOutSize>(it => it.enableLayout = false);
        (size.target, size.target2) = (Box(100, 80, parent, 100, 50), Box(100, 100, parent, -300, -200));
        // RIGHT affects the width alone: from the target's edge at 150 to the parent's at 500 is
        // 350, and 350 * 0.5 - 30 = 145. BETWEEN_TWO_TARGET ignores the ratio: the gap from -250
        // to 50 is 300, less 30.
        size.sideType = SideType.RIGHT;
        (size.ratioW, size.ratioH, size.width, size.height) = (0.5f, 0.25f, 330, 440);
        (size.offsetMin, size.offsetMax) = (new(10, 1), new(20, 3));
        (size.typeX, size.typeY, size.typeWidthHeightScale, size.enableLayout) = (typeX, typeY, squaring, true);

        // A rule that fed on its own last result would drift from the second run on.
        for (var run = 0; run < 3; run++)
        {
            size.LayOut();
            AssertNear(width, height, box.Transform.Size);
        }
    }

    [Fact]
    public void Sizes_know_landscape_values_the_banner_and_world_units()
    {
        using var app = TestApp.Blank();
        (AdKitCommon.main.heightAdCanvas, AdKitCommon.main.heightAdWorld) = (40, 0.25f);
        var (box, sprite) = (Box(1, 1), Box(1, 1, AppSceneBase.main.objMainWorld));
        sprite.Add<SpriteDrawer>();

        box.Add<LayOutSizeH>(it =>
            (it.widthH, it.heightH, it.enableOffsetAdBanner, it.typeX, it.typeY) = (30, 90, true, Rule.Value, Rule.Value));
        sprite.Add<LayOutSize>(it =>
            (it.width, it.enableOffsetAdBanner, it.typeX, it.typeY) = (768, true, Rule.Value_Canvas, Rule.PARENT));

        // The landscape height of 90 loses the 40 of the banner.
        AssertNear(30, 50, box.Transform.Size);
        // 768 of 1536 canvas units is half the world's height, so 5; the other side is 10 less the
        // banner's 0.25.
        AssertNear(5, 9.75f, sprite.Transform.Size);
    }

    [Theory]
    [InlineData(LayOutScale.Type.MIN, 1.8f)]
    [InlineData(LayOutScale.Type.MAX, 3.6f)]
    [InlineData(LayOutScale.Type.ByX, 1.8f)]
    [InlineData(LayOutScale.Type.ByY, 3.6f)]
    [InlineData(LayOutScale.Type.TARGET, 2.7f)]
    [InlineData(LayOutScale.Type.SCREEN_MAX, 15.36f)]
    public void A_box_is_scaled_in_proportion(LayOutScale.Type type, float scale)
    {
        using var app = TestApp.Blank();
        // The margin leaves 400 x 400, so the sides allow 2 and 4, times 0.9. SCREEN_MAX leaves
        // out ratio and margin: the larger of 2048 / 200 and 1536 / 100.
        var (box, target) = (Box(200, 100, Box(430, 400, x: 300)), Box(1, 1));
        target.Transform.LocalScale = new(3, 7, 1);

        box.Add<LayOutScale>(it => (it.ratio, it.target, it.offsetMin, it.scaleType) = (0.9f, target, new(30, 0), type));

        AssertNear(scale, scale, box.Transform.LocalScale.XY());
        // The parent's offset of 300 canvas units is 150 pixels, hence 512 + 150; SCREEN_MAX also
        // moves the box to the middle of the screen.
        Assert.Equal(type == LayOutScale.Type.SCREEN_MAX ? 512 : 662, box.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void A_picture_is_scaled_by_its_texture_once_it_has_one()
    {
        using var app = TestApp.Blank();
        var image = Widget<UIImage>("UIPicture", parent: Box(512, 1000));
        var sprite = Widget<UISprite>("UISprite", parent: Box(5.12f, 10, AppSceneBase.main.objMainWorld));
        foreach (var view in new UIPictureView[] { image, sprite })
        {
            view.AddComponent<LayOutScale>();
            app.Step(2);
            Assert.Equal(1, view.Transform.LocalScale.X);

            view.imageKey = "BtnWide";
            // No frame passes after the key is set, so the scale must follow at once: 512 / 256,
            // and 5.12 / 2.56 in the world.
            Assert.Equal(2, view.Transform.LocalScale.X, 0.001f);
        }
    }
}
