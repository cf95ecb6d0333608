/*
 * Drives the settings screen of a whole test app by tapping it as a player would, and checks what
 * is then shown and played. Each test starts an app of its own and disposes of it at the end.
 * TapRow finds a row by its SettingRow tag rather than by position, since the rows present vary
 * with the store and the review state. The results are read from shared singletons such as
 * Language.main and MusicBgPlay.main, which the screen changes as it is tapped.
 */
using Ombrix.Tests.Services;

namespace Ombrix.Tests.Shell;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("360", false, "Privacy Language Music Sound")]
    [InlineData("360", true, "Privacy Comment Version Language Music Sound")]
    [InlineData("xiaomi", true, "Privacy Version Language Music Sound")]
    [InlineData(null, true, "Privacy Version Language Music Sound")]
    public void The_rows_depend_on_the_review_and_on_there_being_a_rating_page(string? store, bool isReviewed, string rows)
    {
        // A null store takes the default setup instead of a published Android build. The review
        // flag is set before the screen opens, because the rows are chosen from it.
        using var app = TestApp.AtHome(store is null ? new() : ShellSetup.Published(channel: store));
        Common.SetBool(AppVersion.STRING_KEY_APP_CHECK_FINISHED, isReviewed);

        app.CloseAd().Tap("BtnSetting");

        // Sorting by index keeps the comparison from resting on the order in which FindAll returns
        // the rows. The cast turns each tag into its enum name.
        Assert.Equal(rows, string.Join(' ', app.FindAll<UISettingCellItem>().OrderBy(row => row.index)
            .Select(row => (SettingRow)row.tagValue)));
    }

    [Theory]
    [EveryLook]
    public void A_chosen_language_shows_everywhere_at_once_and_after_a_restart(Look look)
    {
        using var app = TestApp.AtHome(new(look));
        // The target is the opposite of the language the look starts in, so the tap is a real
        // change: cell 0 is Chinese, cell 1 English.
        var toChinese = !Language.main.IsChinese();
        string[] expected = toChinese ? ["设置", "背景音乐", "涂颜色"] : ["Settings", "Music", "Colour"];

        TapRow(app.Tap("BtnSetting").Snapshot("settings"), SettingRow.Language).Snapshot("language").TapCell(toChinese ? 0 : 1);

        Assert.False(app.Shows<UILanguage>());
        // The expected set is the second argument, so the screen may show further texts.
        Assert.Subset(app.Texts().ToHashSet(), expected.ToHashSet());
        Assert.Subset(app.Restart().Tap("BtnSetting").Texts().ToHashSet(), expected.ToHashSet());
    }

    [Fact]
    public void The_switches_silence_music_and_sounds_at_once_and_after_a_restart()
    {
        using var app = TestApp.AtHome();
        Assert.True(MusicBgPlay.main.audioSource.IsPlaying);

        TapRow(TapRow(app.Tap("BtnSetting"), SettingRow.Music), SettingRow.Sound);
        Assert.False(MusicBgPlay.main.audioSource.IsPlaying);
        // Clearing the log here makes the check below cover the Back tap, the restart and the tap
        // on BtnSetting, which must all be silent.
        app.Machine.Sound.Clear();
        app.Tap("BtnBack").Restart().Tap("BtnSetting");
        Assert.Empty(app.Machine.Sound.Played);
        Assert.All(app.FindAll<UISettingCellItem>().Where(row => row.btnSwitch.visible), row => Assert.Same(
            TextureCache.main.Load(ImageRes.main.GetImage("SwitchOff")), row.btnSwitch.imageBg.image.Sprite!.Texture));

        // Sound comes back before music, and exactly one click is then heard before the music
        // starts.
        TapRow(TapRow(app, SettingRow.Sound), SettingRow.Music);
        Assert.Equal(["BtnClick", "Bg"], app.Machine.Sound.Played);
    }

    [Fact]
    public void The_back_key_closes_one_layer_at_a_time()
    {
        using var app = TestApp.AtHome(new AppSetup().Reviewed()).Tap("BtnSetting");

        Assert.True(TapRow(app, SettingRow.Privacy).Shows<UIPrivacy>());
        Assert.True(TapRow(app.PressBack(), SettingRow.Language).Shows<UILanguage>());
        Assert.Contains("You have the latest version.", TapRow(app.PressBack(), SettingRow.Version).Texts());
        Assert.False(app.Shows("BtnNo"));
        Assert.True(app.PressBack().Shows<UISettingControllerBase>());

        // The left operand presses Back first, so both checks see the state after it.
        Assert.False(app.PressBack().Shows<UISettingControllerBase>() || app.Shows<UIViewAlert>());
    }

    [Fact]
    public void The_language_choice_works_under_a_controller_of_its_own()
    {
        using var app = TestApp.AtHome();

        app.Open(LanguageViewController.main).TapCell(0);

        Assert.Equal((true, false), (Language.main.IsChinese(), LanguageViewController.main.isActive));
    }

    /// <summary>
    /// Single throws if the row is missing or doubled, so a tap also proves that there is exactly
    /// one. Returning the app lets calls nest, the inner tap coming first.
    /// </summary>
    private static TestApp TapRow(TestApp app, SettingRow row) =>
        app.Tap(app.FindAll<UISettingCellItem>().Single(item => item.tagValue == (int)row).Object);
}
