/*
 * Walks through the learning cards: turning them, hiding the name, choosing from the list, and
 * showing them when cards, names or pictures are damaged. `Open` puts a card file into the setup
 * and taps through to the screen, so the file is there before the cards are read. After that the
 * tests tap buttons and read the texts on show, the words spoken, or the `infoItem` of
 * `UIGameLearn`. Damaged data must leave the screen usable and give a single warning, even if the
 * same card is shown again.
 */
namespace Ombrix.Tests;

public sealed class LearnTests
{
    private const string CardFile = "Assets/GameRes/CloudRes/Level/Learn.json";

    /// <summary>
    /// Three is the smallest number with which the next and the previous card differ. "cat" has no
    /// pinyin, which must be no fault.
    /// </summary>
    private const string ThreeCards = """
        { "items": [ { "id": "apple", "pinyin": "píng guǒ" }, { "id": "car", "pinyin": "qì chē" }, { "id": "cat" } ] }
        """;

    /// <summary>
    /// A tablet puts name and pinyin into one text, a phone shows them as two.
    /// </summary>
    [Theory]
    [InlineData(Look.TabletEnglish, "Apple(píng guǒ)")]
    [InlineData(Look.TabletChinese, "苹果(píng guǒ)")]
    [InlineData(Look.PhoneEnglish, "Apple", "píng guǒ")]
    [InlineData(Look.PhoneChinese, "苹果", "píng guǒ")]
    public void A_card_shows_its_name_and_pinyin_and_the_name_can_be_hidden(Look look, params string[] texts)
    {
        using var app = Open(ThreeCards, look).Snapshot("learn");
        Assert.Equal(texts, app.Texts());

        // Hiding takes away the first text: nothing is left on a tablet, and the pinyin stays on a
        // phone.
        Assert.Equal(texts[1..], app.Tap("BtnHideText").Texts());
        Assert.Equal(texts, app.Tap("BtnHideText").Texts());
    }

    [Fact]
    public void The_cards_wrap_both_ways_and_every_visit_starts_at_the_first()
    {
        using var app = Open(ThreeCards);

        // Back from "Apple" wraps to "Cat", the next wraps to "Apple" again, and the one after is
        // "Car". `BtnPlay` speaks each card, so the spoken words record the way.
        app.Tap("BtnPre").Tap("BtnPlay").Tap("BtnNext").Tap("BtnPlay").Tap("BtnNext").Tap("BtnPlay");
        // The second visit comes through the list of places instead of `BtnLearn`, and it must not
        // go on from "Car".
        app.PressBack().Tap("BtnMerge").TapCell(4).Tap("BtnPlay");

        Assert.Equal(["Cat", "Apple", "Car", "Apple"], app.Machine.Spoken.Select(spoken => spoken.Text));
    }

    /// <summary>
    /// After 0.1 seconds the first flip is still running, so the second turn starts no other; after
    /// 0.3 seconds it is over and a second flip follows.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.3f, 2)]
    public void Quick_turns_flip_once_at_a_time_and_leave_the_picture_face_on(float pause, int flips)
    {
        using var app = Open(ThreeCards);
        var screen = app.Find<UIGameLearn>();
        var angles = new List<float>();

        // The second round lasts a full second, so that the last flip can end before the angle is
        // checked.
        foreach (var seconds in new[] { pause, 1 })
        {
            screen.OnClickBtnNext();
            for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++, app.Step())
            {
                angles.Add(screen.imageItem.Transform.Rotation.Y);
            }
        }

        // Each flip passes 80 degrees upwards once, so pairs of neighbouring frames that cross it
        // count the flips. Both turns change the card whatever the number of flips: from "apple"
        // over "car" to "cat", which ends at angle 0.
        Assert.Equal(flips, angles.Zip(angles.Skip(1)).Count(step => step is ( < 80, >= 80)));
        Assert.Equal(("cat", 0f), (screen.infoItem?.id, angles[^1]));
    }

    [Theory]
    [EveryLook]
    public void The_list_marks_the_current_card_and_a_tap_chooses_another(Look look)
    {
        using var app = TestApp.AtHome(new(look)).Tap("BtnLearn").Tap("BtnList").TapCell(4);
        Assert.Same(GameLearnData.main.listItem[4], app.Find<UIGameLearn>().infoItem);

        app.Tap("BtnList").Snapshot("learn-list");
        // `Assert.Single` checks two things: no other row is blue, and the blue one is the card
        // chosen before.
        Assert.Equal(4, Assert.Single(app.FindAll<UIGameItemListCell>(), row => row.textTitle.color == Color.Blue).index);

        // Leaving the list without a tap on a row keeps the card.
        app.Tap("BtnBack");
        Assert.False(app.Shows<UIGameItemList>());
        Assert.Same(GameLearnData.main.listItem[4], app.Find<UIGameLearn>().infoItem);
    }

    /// <summary>
    /// An empty list and a file that cannot be read end alike: one warning and no card.
    /// </summary>
    [Theory]
    [InlineData("""{ "items": [] }""")]
    [InlineData("damaged")]
    public void Without_cards_the_screen_is_empty_and_can_be_left(string cards)
    {
        using var app = Open(cards);

        Assert.False(app.Shows("Card") || app.Shows("BtnNext"));
        Assert.Contains("Learn.json", Assert.Single(app.Warnings));
        Assert.True(app.Tap("BtnBack").Shows("BtnLearn"));
    }

    [Theory]
    [InlineData("KEY,CN,EN\napple,苹果\ncar,汽车,Car\ncat,猫,Cat", "line 2, \"apple\": there is no EN cell.")]
    [InlineData("KEY,CN,EN\napple,苹果,,x\ncar,汽车,Car\ncat,猫,Cat", "line 2, \"apple\": the EN text is empty.")]
    [InlineData("KEY,CN,EN\napple,\"苹果,Apple\ncar,汽车,Car\ncat,猫,Cat", "line 2, \"apple\": a quote is never closed;")]
    public void A_name_that_the_table_lacks_is_said_with_the_table_and_its_line(string table, string fault)
    {
        using var app = TestApp.AtHome(new()
        {
            Files = { [CardFile] = ThreeCards, ["Assets/GameRes/language/language.csv"] = table },
            AllowMissingKeys = true,
        }).Tap("BtnLearn");

        // Without a name the card shows its index, 0 for the first. Going to the list and back
        // shows the name again, which must not repeat the warning.
        Assert.Equal("0(píng guǒ)", app.Tap("BtnList").Tap("BtnBack").Find<UIGameLearn>().textTitle.text);
        Assert.Equal("Car(qì chē)", app.Tap("BtnNext").Find<UIGameLearn>().textTitle.text);
        Assert.StartsWith($"GameRes/language/language.csv: {fault}", Assert.Single(app.Warnings));
    }

    [Fact]
    public void A_names_table_without_the_column_of_the_language_is_said_once_for_all_its_names()
    {
        using var app = TestApp.AtHome(new()
        {
            Files =
            {
                [CardFile] = ThreeCards,
                ["Assets/GameRes/language/language.csv"] = "KEY,CN\napple,苹果\ncar,汽车\ncat,猫",
            },
            AllowMissingKeys = true,
        }).Tap("BtnLearn").Tap("BtnNext").Tap("BtnList");

        // The keys of all three names are noted one by one, while the warning below comes once for
        // the whole column.
        Assert.Equal(["apple", "car", "cat"], MissingKeys.All.Select(missing => missing.Key).Order());
        Assert.Equal("GameRes/language/language.csv: there is no EN column; none of its texts is shown.",
            Assert.Single(app.Warnings));
    }

    [Fact]
    public void A_card_whose_picture_cannot_be_shown_goes_on_without_it_and_names_it()
    {
        const string picture = "GameRes/CloudRes/Image/Learn/car.png";
        // The empty file exists, so the picture is found but cannot be read as one.
        using var app = TestApp.AtHome(new() { Files = { [CardFile] = ThreeCards, [$"Assets/{picture}"] = "" } })
            .Tap("BtnLearn");
        var screen = app.Find<UIGameLearn>();

        Assert.True(screen.imageItem.visible);
        // The way through the list shows the same card again; the single warning below proves that
        // it is not reported twice.
        Assert.False(app.Tap("BtnNext").Tap("BtnList").Tap("BtnBack").Find<UIGameLearn>().imageItem.visible);
        Assert.Equal("Car(qì chē)", screen.textTitle.text);
        // A hidden picture must come back with the next card that has one.
        Assert.True(app.Tap("BtnNext").Find<UIGameLearn>().imageItem.visible);
        Assert.StartsWith($"{picture}: the picture of the card \"car\"", Assert.Single(app.Warnings));
    }

    private static TestApp Open(string cards, Look look = Look.TabletEnglish) =>
        TestApp.AtHome(new(look) { Files = { [CardFile] = cards } }).Tap("BtnLearn");
}
