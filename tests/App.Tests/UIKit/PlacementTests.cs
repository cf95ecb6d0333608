/*
 * Checks the layouts that place one object by its parent's edges, by a target, or in the gap
 * between two things, and how an ad banner and the orientation affect them. Start builds the same
 * scene for each case and fills the three fields, so it must run before they are used. The
 * expected numbers follow from half sizes: the parent reaches 500 and 300 from its middle, the box
 * 100 and 50, a target 50 each way. An axis without a rule keeps the 7 or 9 it started with.
 */
using static Ombrix.Tests.UIKit.Stage;
using static Ombrix.UIKit.LayOutBase;
using static Ombrix.UIKit.LayOutBase.Align;
using Rule = Ombrix.UIKit.LayOutRelation2.Type;

namespace Ombrix.Tests.UIKit;

/// <summary>
/// A 200 x 100 box at (7, 9) in a 1000 x 600 parent, with two 100 x 100 targets, placed with the offset (10, 20).
/// </summary>
public class PlacementTests
{
    /// <summary>
    /// Different on the two axes, so that mixing them up would show.
    /// </summary>
    private static readonly Vector2 Offset = new(10, 20);

    private SceneObject box = null!, target = null!, target2 = null!;

    /// <summary>
    /// Inside the parent the offset points inwards: 500 - 100 - 10 = 390 and 300 - 50 - 20 = 230.
    /// With isOutSide the size of the box is left out, giving 490 and 280. At half scale the box
    /// counts half: -500 + 50 + 10 = -440. Beside a target the offset points away from it: 150 +
    /// 100 + 10 = 260.
    /// </summary>
    [Theory]
    [InlineData(LayOutRelation.Type.PARENT, UP_RIGHT, 390, 230)]
    [InlineData(LayOutRelation.Type.PARENT, UP_RIGHT, 490, 280, true)]
    [InlineData(LayOutRelation.Type.PARENT, UP_LEFT, -440, 255, false, 0.5f)]
    [InlineData(LayOutRelation.Type.PARENT, DOWN_RIGHT, 390, -230)]
    [InlineData(LayOutRelation.Type.PARENT, LEFT, -390, 9)]
    [InlineData(LayOutRelation.Type.PARENT, DOWN, 7, -230)]
    [InlineData(LayOutRelation.Type.PARENT, CENTER, 7, 9)]
    [InlineData(LayOutRelation.Type.TARGET, DOWN_LEFT, -60, -70)]
    [InlineData(LayOutRelation.Type.TARGET, RIGHT, 260, 9)]
    [InlineData(LayOutRelation.Type.TARGET, UP, 7, 170)]
    [InlineData(LayOutRelation.Type.TARGET, SAME_POSTION, 100, 50)]
    [InlineData(LayOutRelation.Type.NONE, UP_RIGHT, 7, 9)]
    public void A_relation_places_against_an_edge(
        LayOutRelation.Type type, Align align, float x, float y, bool isOutSide = false, float scale = 1)
    {
        using var app = Start();
        box.Transform.LocalScale = new(scale);
        box.Add<LayOutRelation>(it =>
            (it.target, it.align, it.isOutSide, it.type, it.offset) = (target, align, isOutSide, type, Offset));
        AssertNear(x, y, box.Transform.AnchoredPosition);
    }

    /// <summary>
    /// A ratio of 0.25 is taken of the whole parent and counted from its middle: 250 + 10 and 150 +
    /// 20. Between two targets the middle (-100, -75) is moved by the offset. SAME_POSTION on one
    /// axis takes both coordinates of the target; y is handled last, so a rule for y can still
    /// replace the second.
    /// </summary>
    [Theory]
    [InlineData(Rule.PARENT, LEFT, Rule.PARENT, UP, -390, 230)]
    [InlineData(Rule.PARENT, CENTER, Rule.PARENT, CENTER, 10, 20)]
    [InlineData(Rule.PARENT, Ratio, Rule.PARENT, Ratio, 260, 170)]
    [InlineData(Rule.PARENT, UP_LEFT, Rule.NONE, UP, 7, 9)]
    [InlineData(Rule.TARGET, RIGHT, Rule.TARGET, DOWN, 260, -70)]
    [InlineData(Rule.TARGET, CENTER, Rule.TARGET, CENTER, 10, 9)]
    [InlineData(Rule.TARGET, SAME_POSTION, Rule.NONE, CENTER, 100, 50)]
    [InlineData(Rule.TARGET, SAME_POSTION, Rule.PARENT, DOWN, 100, -230)]
    [InlineData(Rule.PARENT, LEFT, Rule.TARGET, SAME_POSTION, 100, 50)]
    [InlineData(Rule.BETWEEN_SIDE_TARGET, RIGHT, Rule.BETWEEN_SIDE_TARGET, DOWN, 597, -364)]
    [InlineData(Rule.BETWEEN_TWO_TARGET, CENTER, Rule.BETWEEN_TWO_TARGET, CENTER, -90, -55)]
    public void Each_axis_can_have_its_own_rule(Rule typeX, Align alignX, Rule typeY, Align alignY, float x, float y)
    {
        using var app = Start();
        // Switched off while the rules are set, so that a half finished combination cannot move
        // the box.
        var layout = box.Add<LayOutRelation2>(it => it.enableLayout = false);
        (layout.targetX, layout.targetY, layout.targetX2, layout.targetY2) = (target, target, target2, target2);
        (layout.typeX, layout.alignX, layout.typeY, layout.alignY, layout.ratio) = (typeX, alignX, typeY, alignY, 0.25f);
        layout.enableLayout = true;
        // Setting the offset lays the box out at once; no frame runs before the check.
        layout.offset = Offset;
        AssertNear(x, y, box.Transform.AnchoredPosition);
    }

    /// <summary>
    /// The middle between the parent's left edge and the target's is (-500 + 50) / 2 = -225, plus
    /// 10. Downwards the gap ends on top of the banner: (-300 + 40 + 0) / 2 = -130, plus 20. LEFT
    /// has no meaning between two targets, so the box stays.
    /// </summary>
    [Theory]
    [InlineData(LayOutBetween.Type.PARENT, LEFT, -215, 9)]
    [InlineData(LayOutBetween.Type.PARENT_SIDE_TARGET, UP, 7, 220)]
    [InlineData(LayOutBetween.Type.PARENT, DOWN, 7, -110)]
    [InlineData(LayOutBetween.Type.TARGET, Horizontal, -90, 9)]
    [InlineData(LayOutBetween.Type.TARGET, Vertical, 7, -55)]
    [InlineData(LayOutBetween.Type.TARGET, LEFT, 7, 9)]
    public void A_gap_has_a_middle_and_ends_above_the_banner(LayOutBetween.Type type, Align align, float x, float y)
    {
        using var app = Start();
        // Has to be set before the layout is added, since the position is checked without another
        // pass.
        AdKitCommon.main.heightAdCanvas = 40;
        box.Add<LayOutBetween>(it =>
            (it.targetMain, it.target2, it.align, it.type, it.offset) = (target, target2, align, type, Offset));
        AssertNear(x, y, box.Transform.AnchoredPosition);
    }

    /// <summary>
    /// DOWN works y out anew, -300 + 50 = -250. LEFT and CENTER start from the y that is there, so
    /// they have to take the previous banner off before adding the next.
    /// </summary>
    [Theory]
    [InlineData(DOWN, -250)]
    [InlineData(LEFT, 9)]
    [InlineData(CENTER, 9)]
    [InlineData(DOWN, -250, true)]
    [InlineData(LEFT, 9, true)]
    public void The_banner_raises_an_object_once_however_often_it_is_laid_out(Align align, float plainY, bool byAxis = false)
    {
        using var app = Start();
        LayOutBase layout = byAxis
            ? box.Add<LayOutRelation2>(it => (it.alignY, it.enableOffsetAdBanner) = (align, true))
            : box.Add<LayOutRelation>(it => (it.align, it.enableOffsetAdBanner) = (align, true));
        // The repeated 40 shows that the height is not added twice, and the final 0 that the box
        // returns to its place.
        foreach (var banner in new float[] { 40, 40, 100, 0 })
        {
            AdKitCommon.main.heightAdCanvas = banner;
            layout.LayOut();
            Assert.Equal(plainY + banner, box.Transform.AnchoredPosition.Y);
        }
    }

    [Theory]
    [InlineData(false, -400)]
    [InlineData(true, 400)]
    public void A_layout_for_one_orientation_rests_in_the_other(bool phone, float x)
    {
        using var app = Start(new() { Phone = phone });
        // Both layouts sit on the same box, so the result tells which one acted: -500 + 100 on the
        // tablet, 500 - 100 on the phone.
        box.Add<LayOutRelationH>(it => it.alignX = LEFT);
        box.Add<LayOutRelationV>(it => it.alignX = RIGHT);
        UIView.LayOutObj(box);
        Assert.Equal(x, box.Transform.AnchoredPosition.X);
    }

    private TestApp Start(AppSetup? setup = null)
    {
        var app = TestApp.Blank(setup);
        var parent = Box(1000, 600);
        (box, target, target2) = (Box(200, 100, parent, 7, 9), Box(100, 100, parent, 100, 50), Box(100, 100, parent, -300, -200));
        return app;
    }
}
