/*
 * Checks how views take part in the passes for layout and language, how they announce that they
 * are ready, and how they are measured and found. The first tests build trees by hand, let frames
 * pass with Step or Settle, and then look at counters or places. The order matters: state is set,
 * a pass is asked for, and only then is the result read. CountingView is the probe that shows how
 * often a pass reached a view.
 */
using static Ombrix.Tests.UIKit.Stage;

namespace Ombrix.Tests.UIKit;

public class ViewTests
{
    [Fact]
    public void The_passes_reach_each_view_of_a_deep_tree_only_a_few_times()
    {
        using var app = TestApp.Blank();
        List<CountingView> views = [Box(10, 10).Add<CountingView>()];
        // Nesting is what makes this telling: if a view passed the call on twice, the count would
        // double with each level. Views 3, 6, 9 and so on do not call the base for the language.
        for (var depth = 1; depth < 40; depth++)
        {
            // Plain holders, hidden views and overrides that leave out the base must not stop the language.
            views.Add(Box(10, 10, Box(10, 10, views[^1].Object)).Add<CountingView>(view => view.CallsBase = depth % 3 != 0));
        }

        // Starting together, the views are laid out as one tree, and once more before they are drawn.
        app.Step();
        Assert.All(views, view => Assert.Equal(2, view.Layouts));

        // Switches off the lower half of the tree, which the passes must still reach.
        views[20].Object.Active = false;
        // Only Layouts is reset; the single translation is counted from the creation of the views.
        views.ForEach(view => view.Layouts = 0);
        views[0].LayOut();
        views[0].UpdateLanguage();
        app.Settle();

        // The one pass asked for, and the two that follow any start.
        Assert.All(views, view => Assert.Equal((3, 1), (view.Layouts, view.Translations)));
    }

    [Fact]
    public void A_screen_is_in_place_in_its_first_frame_and_then_at_rest()
    {
        using var app = TestApp.Blank(new() { Build = BuildFlags.Android, Channel = "gp" });
        var screen = Box(1000, 600).Add<UIView>();
        var (follower, row) = (Box(50, 50, screen.Object), Box(10, 200, screen.Object));

        // Each of these depends on something that comes later in the tree.
        follower.Add<LayOutRelation>(it =>
            (it.target, it.align, it.type) = (row, LayOutBase.Align.RIGHT, LayOutRelation.Type.TARGET));
        // The row's place depends on its width, the width on its children, and the follower on
        // both, so one pass from top to bottom would not be enough.
        row.Add<LayOutRelation>().align = LayOutBase.Align.LEFT;
        row.Add<LayOutSize>().typeX = LayOutSize.Type.ChildAll;
        row.Add<LayOutHorizontal>();
        var kept = Widget<UIButton>("UIButtonIcon", parent: row);
        // The "gp" build has no finished check stored, so this button hides itself and the other
        // must stand alone in the middle of the row.
        var underReview = Widget<UIButton>("UIButtonIcon", it => it.isHideWhenAppstoreCheck = true, row);

        app.Step();
        var firstFrame = Places();
        app.Settle();

        Assert.False(underReview.visible);
        AssertNear(0, 0, kept.Transform.AnchoredPosition);
        // The row starts at the screen's left edge, -500, and is 320 wide; half the follower's 50
        // brings its centre to -155.
        AssertNear(-500 + 320 + 25, 0, follower.Transform.AnchoredPosition);
        // Compares the rectangles of the whole subtree, so a late correction anywhere in it fails
        // the test.
        Assert.Equal(firstFrame, Places());

        List<Rect> Places() => screen.Object.SelfAndDescendants().ConvertAll(obj => obj.Transform.WorldRect);
    }

    [Fact]
    public void No_pass_runs_while_layout_is_switched_off()
    {
        using var app = TestApp.Blank();
        var screen = Box(1000, 600).Add<UIView>();
        var size = Box(1, 1, screen.Object).Add<LayOutSize>(it => it.typeX = LayOutSize.Type.PARENT);
        app.Settle();

        (DataCommon.main.disableLayout, size.ratioW) = (true, 0.5f);
        // With layout on, the new ratio would give 500; the width must stay at 1000.
        screen.LayOut();
        app.Settle();

        Assert.Equal(1000, size.Transform.Size.X);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 1)]
    [InlineData(0.5f, 0.5f)]
    public void A_nested_view_tells_the_controller_that_the_screen_is_ready(float delay, float expected)
    {
        using var app = SampleScreens.Start();
        SampleScreens.Stack(HelpViewController.main);
        List<double> times = [];
        var start = Clock.Time;
        HelpViewController.main.callbackUIFinish = () => times.Add(Clock.Time - start);

        // The call is made on a text inside the screen and has to find its way up to the
        // controller. A delay of zero or less becomes 1 second.
        app.Find<UIText>().OnUIDidFinish(delay);
        app.Wait(2);

        // Assert.Single also proves that the callback ran just once within the 2 seconds.
        Assert.Equal(expected, Assert.Single(times), 0.02);
    }

    [Fact]
    public void Views_are_measured_by_texture_else_by_rectangle()
    {
        using var app = TestApp.Blank();
        var plain = Box(4, 6).Add<UIView>();
        var sprite = Widget<UISprite>("UISprite", it => it.keyImage = "BtnWide", AppSceneBase.main.objMainWorld);

        plain.boundSize = new(2, 3);
        sprite.Transform.Size = new(5.12f, 1.44f);
        sprite.LayOut();

        // A plain view reaches its bound size by scale: 2 / 4 and 3 / 6.
        Assert.Equal(new(0.5f, 0.5f, 1), plain.Transform.LocalScale);
        AssertNear(2, 3, plain.boundSize);
        // The texture's 256 x 144 pixels count 100 to a unit, whatever the width of the rectangle.
        AssertNear(2.56f, 1.44f, sprite.contentSize);
        AssertNear(5.12f, 1.44f, sprite.boundSize);
    }

    [Fact]
    public void A_name_finds_the_first_descendant_whatever_its_case()
    {
        using var app = TestApp.Blank();
        var root = new SceneObject("name", MainCanvas);
        var deep = new SceneObject("NAME", new SceneObject("Branch", root));
        _ = new SceneObject("name", root);

        // The root has a matching name but is left out. The search goes down a branch before it
        // turns to the next sibling, so the deeper object wins.
        Assert.Same(deep, UIFind.FindByName(root, "Name"));
        // The name matches, but the objects carry no UIView.
        Assert.Null(UIFind.FindChild<UIView>(root, "Name"));
    }

    private sealed class CountingView : UIView
    {
        public bool CallsBase { get; set; } = true;
        public int Layouts { get; set; }
        public int Translations { get; private set; }

        /// <summary>
        /// Counts before passing on, so a call is recorded whatever the base does with it.
        /// </summary>
        public override void LayOut()
        {
            Layouts++;
            base.LayOut();
        }

        public override void UpdateLanguage()
        {
            Translations++;
            if (CallsBase)
            {
                base.UpdateLanguage();
            }
        }
    }
}
