/*
 * Plays the game of pairs with real presses and moves of a finger. `AtLevel` stores a level and
 * opens the place, `Carry` drags one card, and `PairAll` brings each card to its twin, which wins
 * the level. `GameMatch.main` holds the current deal, so the helpers work only while a board is
 * open. The tests check the deal, how cards lie over each other, and where the player gets to
 * after a win, a fail or the back key.
 */
namespace Ombrix.Tests;

public sealed class MatchTests
{
    /// <summary>
    /// The stored key below ends in this number; the two must be changed together.
    /// </summary>
    private const int Place = 1;
    private const string StoredLevel = "KEY_GAME_LEVEL_PLACE1";

    /// <summary>
    /// A new list at each use, because cards leave the board while a test goes through them.
    /// </summary>
    private static List<UIGameMatchItem> Cards => [.. GameMatch.main!.Cards];

    /// <summary>
    /// The number of cards grows with the level: 2 at level 0, 4 at 2, 6 at 12 and 8 at 23. A phone
    /// has rows and columns the other way round, so 2 by 4 becomes 4 by 2.
    /// </summary>
    [Theory]
    [InlineData(Look.TabletEnglish, 0, 1, 2)]
    [InlineData(Look.PhoneEnglish, 0, 2, 1)]
    [InlineData(Look.TabletEnglish, 23, 2, 4)]
    [InlineData(Look.TabletChinese, 12, 2, 3)]
    [InlineData(Look.PhoneEnglish, 23, 4, 2)]
    [InlineData(Look.PhoneChinese, 2, 2, 2)]
    public void A_level_deals_different_pairs_on_a_grid_that_fits(Look look, int level, int rows, int columns)
    {
        using var app = AtLevel(level, look).Snapshot("match");

        Assert.Equal(rows * columns, Cards.Count);
        Assert.Equal(rows, Cards.DistinctBy(card => card.Area.Y).Count());
        Assert.All(Cards.CountBy(card => card.keyId), pair => Assert.Equal(2, pair.Value));
        // Holding the centre within the free area changes nothing only if the card already lies
        // wholly inside.
        Assert.All(Cards, card => Assert.Equal(card.Area.Centre, GameMatch.FreeArea.Hold(card.Area.Centre, card.Area.Size)));
        // A card overlaps itself, so exactly one hit means that it touches no other.
        Assert.All(Cards, card => Assert.Single(Cards, other => other.Area.Overlaps(card.Area)));
    }

    [Theory]
    [EveryLook]
    public void A_won_level_is_stored_and_leads_to_the_next(Look look)
    {
        using var app = TestApp.AtHome(new(look)).Tap("BtnMatch").TapCell(0);
        // Read before the pairing, since the cards are gone afterwards.
        var name = Language.main.GetString(Cards[0].keyId);

        PairAll(app).Snapshot("match-win");
        // The place is kept, not the button, because the button goes away with the pop-up after
        // the first tap.
        var next = HeadlessHost.MiddleOf(app.Find("BtnNext"));
        for (var tap = 0; tap < 6; tap++)
        {
            app.Host.Tap(next).Wait(0.1f);
        }

        app.Settle();
        Assert.Equal(name, Assert.Single(app.Machine.Spoken).Text);
        // Six quick taps must move on by one level only; a later level would show in the first
        // number.
        Assert.Equal((1, 2), (LevelManager.main.gameLevel, Cards.Count));

        // Winning level 1 and starting again must leave level 2 open, and its deal has 4 cards.
        PairAll(app).Restart().Tap("BtnMatch").TapCell(2);
        Assert.Equal(4, Cards.Count);
    }

    [Fact]
    public void After_the_last_level_comes_the_first()
    {
        using var app = AtLevel(32);

        PairAll(app).Tap("BtnNext");

        // The game goes round to level 0, but the highest win stays at 32.
        Assert.Equal((0, 32, 2), (LevelManager.main.gameLevel, LevelManager.main.gameLevelFinish, Cards.Count));
    }

    [Fact]
    public void A_card_stays_on_top_of_a_wrong_one_and_does_not_hide_a_twin()
    {
        using var app = AtLevel(23);
        var moved = Cards[0];
        var wrong = Cards.First(card => card.keyId != moved.keyId && !card.Area.Overlaps(TwinOf(moved).Area));

        Carry(app, moved, Middle(wrong));
        // A new layout must not put the moved card back under the other one.
        AppSceneBase.main.LayOut();

        Assert.Equal(8, Cards.Count);
        Assert.Same(moved.Object, Input.Pick(Middle(wrong))?.Object);

        // The moved card now covers the wrong one at this point. The twin must still find its
        // partner below, so one pair goes and 6 of the 8 cards remain.
        Carry(app, TwinOf(wrong), Middle(wrong));

        Assert.Equal(6, Cards.Count);
        Assert.Contains(moved, Cards);
    }

    [Fact]
    public void A_card_keeps_its_offset_from_the_first_finger_and_stays_within_reach()
    {
        using var app = AtLevel(23);
        var (card, start, offCentre, travel) = (Cards[0], Middle(Cards[0]), new Vector2(40, -30), new Vector2(15, 20));

        app.Host.Press(start + offCentre);
        // A second finger pulls the other way at the same time and must not move the card.
        app.Host.Press(start, finger: 1).Move(start - travel, finger: 1).Release(start - travel, finger: 1);
        app.Host.Move(start + offCentre + travel);
        // The finger holds the card 50 away from its middle (40 and 30 to the sides). If the card
        // jumped to the finger, it would miss the expected point by that much.
        Assert.True(Vector2.Distance(start + travel, Middle(card)) < 1);

        app.Host.Move(new(-900, 5000)).Release(new(-900, 5000));
        // The finger ended far outside the screen, but the card can still be picked up at its
        // middle.
        Assert.Same(card.Object, Input.Pick(Middle(card))?.Object);
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(Middle(card)));
    }

    [Fact]
    public void The_deal_is_the_places_own_however_few_items_it_has_and_goes_with_the_screen()
    {
        using var app = TestApp.AtHome(new()
        {
            Stored = { [StoredLevel] = 23 },
            Files = { ["Assets/GameRes/CloudRes/Level/Match.json"] = """{ "items": [ { "id": "cat" }, { "id": "dog" } ] }""" },
        });

        // Another place is opened first, so that items left over from it would show in the deal.
        app.Tap("BtnMerge").TapCell(0).PressBack().TapCell(Place);
        // Level 23 normally deals four pairs. The place has two items, so there are two pairs and
        // no repeats to fill up.
        Assert.Equal(["cat", "cat", "dog", "dog"], Cards.Select(card => card.keyId).Order());

        app.Tap("BtnBack");
        Assert.Empty(app.FindAll<UIGameMatchItem>());
    }

    [Fact]
    public void The_back_key_on_the_win_leaves_no_empty_board_behind()
    {
        using var app = AtLevel(0);

        PairAll(app).PressBack();

        Assert.True(app.Shows<UIPlaceController>());
        // The back key must close the pop-up and leave the game in one go.
        Assert.Empty(AppSceneBase.main.listPopup);
    }

    [Fact]
    public void A_screenshot_gets_no_pop_up()
    {
        using var app = AtLevel(0);
        Device.main.isScreenShot = true;

        PairAll(app);

        Assert.Empty(AppSceneBase.main.listPopup);
    }

    [Fact]
    public void Starting_again_after_a_fail_deals_the_first_level()
    {
        using var app = AtLevel(23);

        // The fail is reported directly. The restart then goes to level 0, so 2 cards are dealt
        // and not the 8 of level 23.
        UIGameMatch.main!.OnGameFinish(isFail: true);
        app.Tap("BtnRestart");

        Assert.Equal(2, Cards.Count);
    }

    private static TestApp AtLevel(int level, Look look = Look.TabletEnglish) =>
        TestApp.AtHome(new(look) { Stored = { [StoredLevel] = level } }).Tap("BtnMerge").TapCell(Place);

    private static Vector2 Middle(UIGameMatchItem card) => HeadlessHost.MiddleOf(card.Object);

    /// <summary>
    /// `Single` throws unless exactly one other card has the same key, so this holds only while
    /// both cards of the pair are on the board.
    /// </summary>
    private static UIGameMatchItem TwinOf(UIGameMatchItem card) =>
        Cards.Single(other => other != card && other.keyId == card.keyId);

    /// <summary>In one jump, so that the card meets nothing on its way.</summary>
    private static void Carry(TestApp app, UIGameMatchItem card, Vector2 to) =>
        app.Host.Press(Middle(card)).Move(to).Release(to).Wait(0.2f);

    private static TestApp PairAll(TestApp app)
    {
        // One card of each pair is enough, because its twin goes with it; carrying both would look
        // for a card that has left.
        foreach (var card in Cards.DistinctBy(card => card.keyId))
        {
            Carry(app, card, Middle(TwinOf(card)));
        }

        return app.Settle();
    }
}
