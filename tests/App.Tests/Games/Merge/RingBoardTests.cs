/*
 * Checks the rules of the ring game: where a shot joins, how equal neighbours merge and score,
 * when the ring is full, and how props and hurried taps fit in. Most tests lay a ring of known
 * ranks with Lay, shoot a centre item of a chosen rank, and compare Ranks, which lists the ring
 * from its head. Shoot returns once the shot has been accepted and landed, while merging may still
 * go on; AwaitTurn waits until the next centre item can be played or the game is lost.
 * AssertItemsTouch then checks that the ring is closed up.
 */
using static Ombrix.Tests.RingPlayer;

namespace Ombrix.Tests;

public sealed class RingBoardTests
{
    // Items of the ranks 1, 2 and 3 lie 0, 16.5 and 37.6 degrees from the first; the last reaches on to 49.4.
    [Theory]
    [InlineData(90, 98, new[] { 1, 0, 2, 3 }, false)]
    [InlineData(90, 120, new[] { 1, 2, 0, 3 }, false)]
    [InlineData(90, 135, new[] { 1, 2, 3, 0 }, false)]
    [InlineData(90, 250, new[] { 1, 2, 3, 0 }, false)]
    [InlineData(90, 320, new[] { 0, 1, 2, 3 }, true)]
    [InlineData(352, 356, new[] { 1, 0, 2, 3 }, false)]
    [InlineData(352, 4, new[] { 1, 0, 2, 3 }, false)]
    [InlineData(5, 300, new[] { 0, 1, 2, 3 }, true)]
    public void A_shot_joins_where_it_lands_or_rolls_to_the_nearer_end(float first, float aim, int[] expected, bool isHead)
    {
        using var app = Open();
        Lay(first, 1, 2, 3);
        var formerHead = Board.listItem[0];

        app.Shoot(aim, rank: 0);

        Assert.Equal(expected, Ranks);
        Assert.Same(formerHead, Board.listItem[isHead ? 1 : 0]);
        // The former head keeps its angle even when the shot goes in front of it; the others make
        // room.
        Assert.Equal(first, formerHead.angle, 0.01f);
        AssertItemsTouch();
    }

    /// <summary>
    /// The lone item lies at 270: a shot at 235 comes in before it, one at 305 behind it.
    /// </summary>
    [Theory]
    [InlineData(235, new[] { 0, 1 })]
    [InlineData(305, new[] { 1, 0 })]
    public void A_shot_beside_a_lone_item_rolls_in_on_its_own_side(float aim, int[] expected)
    {
        using var app = Open();
        Lay(270, 1);

        app.Shoot(aim, rank: 0);

        Assert.Equal(expected, Ranks);
        AssertItemsTouch();
    }

    /// <summary>
    /// Merges in one turn pay more and more. For 4, 3, 2 and a shot of 2 the first pays 20, the
    /// second 30 + 2 * 3 and the third 40 + 3 * 4, 108 in all. Two of rank 10 leave nothing behind,
    /// so only the 3 remains in the next row. In the last row the equal items are not neighbours,
    /// as the two ends of the ring do not count as such.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, new[] { 1 }, 10)]
    [InlineData(new[] { 4, 3, 2 }, 2, new[] { 5 }, 20 + (30 + 2 * 3) + (40 + 3 * 4))]
    [InlineData(new[] { 3, 10, 9 }, 9, new[] { 3 }, 90 + (100 + 2 * 10))]
    [InlineData(new[] { 1, 2 }, 1, new[] { 1, 2, 1 }, 0)]
    public void Equal_neighbours_merge_in_turn_for_ever_more_points(int[] ring, int shot, int[] expected, int score)
    {
        using var app = Open();
        Lay(270, ring);

        // Two degrees past the centre of the last item is still within it, so the shot joins at
        // the tail.
        app.Shoot(Board.listItem[^1].angle + 2, shot).AwaitTurn();

        Assert.Equal(expected, Ranks);
        Assert.Contains($"Score:{score}", app.Texts());
        // Shoot asserts that its shot was accepted, so this line checks that play goes on.
        app.Shoot(90);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_that_fills_the_ring_loses_although_it_would_merge_and_a_new_game_follows(bool byBackKey)
    {
        using var app = Open();
        app.Shoot(275, rank: 0).AwaitTurn();
        Lay(0, 10, 9, 10, 9, 10, 9, 3);

        // The shot lands beside its twin of rank 3, but the full ring ends the game first: both
        // stay unmerged, and the further tap shoots nothing.
        app.Shoot(Board.listItem[^1].angle + 2, rank: 3).Tap(Towards(90));
        Assert.Equal([10, 9, 10, 9, 10, 9, 3, 3], Ranks);

        app.WaitUntil(app.Shows<UIGameFail>).Settle();
        _ = byBackKey ? app.PressBack() : app.Tap("BtnRestart");
        Assert.Equal([0], Ranks);
        Assert.Equal(270, Board.listItem[0].angle);
        Assert.Contains("Score:0", app.Texts());
        app.Shoot(90);
    }

    /// <summary>
    /// The tapped item is the 5 at index 1. The hammer removes it alone, so both 3s meet and merge
    /// to 4; the bomb removes every 5, the last one too. The third row leaves an empty ring, which
    /// must still take a shot.
    /// </summary>
    [Theory]
    [InlineData("BtnHammer", new[] { 3, 5, 3, 1, 5 }, new[] { 4, 1, 5 })]
    [InlineData("BtnBomb", new[] { 3, 5, 3, 1, 5 }, new[] { 4, 1 })]
    [InlineData("BtnBomb", new[] { 5, 5 }, new int[0])]
    public void Play_goes_on_after_a_prop_has_joined_equals_or_emptied_the_ring(string prop, int[] ring, int[] expected)
    {
        using var app = Open().Shoot(90).AwaitTurn().Take(prop);
        Lay(200, ring);

        app.Tap(DropPlayer.OnScreen(Board.listItem[1])).AwaitTurn();
        Assert.Equal(expected, Ranks);

        app.Shoot(100, rank: 0);
        Assert.Equal(expected.Length + 1, Ranks.Length);
        AssertItemsTouch();
    }

    [Fact]
    public void Magic_during_a_combo_changes_the_next_centre_item_and_none_on_the_ring()
    {
        using var app = Open();
        Lay(0, 6, 5, 4, 3, 2, 1, 0);
        app.Shoot(Board.listItem[^1].angle + 2, rank: 0);

        // Magic is used while the chain from 0 up to 7 is still running, when an item on the ring
        // could be changed by mistake.
        app.Tap("BtnMagic").Tap(app.Find<UIPopProp>().imageItem4.Object).Tap("BtnYes").AwaitTurn();

        Assert.Equal([7], Ranks);
        Assert.Equal(MergeChain.IdAt(4), Board.uiItemCenter!.id);
    }

    [Fact]
    public void A_second_release_within_a_second_shoots_nothing_and_leaves_no_aiming_bar()
    {
        using var app = Open();
        Lay(90, 5, 6);
        app.Host.Tap(Towards(100)).Wait(0.7f);
        var waiting = Board.uiItemCenter;

        // At 0.7 seconds the next item is already in the centre and pressing shows the bar, but
        // the release comes too early: the item stays new and the bar must go.
        app.Host.Press(Towards(0));
        Assert.True(Board.uiGuide.visible);
        app.Host.Release(Towards(0)).Step();

        Assert.True(waiting!.isNew);
        Assert.False(Board.uiGuide.visible);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_storm_of_taps_props_and_resizes_blocks_the_board_or_loses_an_item(int seed)
    {
        using var app = Open(new() { Seed = seed });
        string[] props = ["BtnHammer", "BtnMagic", "BtnBomb"];
        for (var round = 0; round < 25; round++)
        {
            for (var tap = 0; tap < 20 && !GameData.main.isFail; tap++)
            {
                // Reaches are 0.02, 0.51 and so on in steps of 0.49, from almost on the centre
                // item outwards; steps of 0 to about 12 frames let taps fall into flights and
                // merges.
                app.Host.Tap(Towards(Dice.Range(0f, 360), reach: Dice.Range(0, 3) * 0.49f + 0.02f)).Step(Dice.Range(0, 12));
            }

            app.Host.Run.Resize(Dice.Range(500, 1100), Dice.Range(600, 1000));
            app.Settle().AwaitTurn();
            if (GameData.main.isFail)
            {
                app.Wait(4).Tap("BtnRestart");
            }

            // The items in the scene must be those of the ring plus the one in the centre; one
            // more or less means that an item was left behind or lost.
            Assert.Equal(Board.listItem.Count + 1, app.FindAll<UIMergeItem>().Count);
            AssertItemsTouch();
            app.Shoot(Dice.Range(0f, 360));
            if (round % 3 == 0 && !GameData.main.isFail)
            {
                // Every third round takes the next prop: rounds 0, 3 and 6 use hammer, magic and
                // bomb, then round 9 starts over.
                app.Take(props[round / 3 % props.Length]).Tap(DropPlayer.OnScreen(Board.listItem[0]));
            }
        }
    }

    private static void AssertItemsTouch()
    {
        Assert.False(Board.IsHaveMergeItem());
        foreach (var (one, next) in Board.listItem.Zip(Board.listItem.Skip(1)))
        {
            var distance = Vector3.Distance(one.Transform.Position, next.Transform.Position);
            // Neighbours may overlap by up to 5 percent of their summed radii but hardly part. The
            // two ends are not compared, and a ring of one item or none has no pair to check.
            Assert.InRange(distance / (one.Radius + next.Radius), 0.95f, 1.001f);
        }
    }
}
