/*
 * Plays sounds through AudioPlay and reads from the test machine what was really played. The first
 * test covers the stored switches for sound and music, the second a packaged sound whose bytes are
 * unusable. Both use the packaged button click, whole or damaged, as their sample.
 */
namespace Ombrix.Tests.Resources;

public class SoundTests
{
    internal static byte[] Click =>
        File.ReadAllBytes(Directory.GetFiles($"{Repo.Content}/Resources/AppCommon/Audio", "BtnClick.*")[0]);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sounds_and_music_follow_their_stored_switches(bool isOn)
    {
        using var server = new LoopbackServer();
        using var app = TestApp.Blank(new()
        {
            Stored =
            {
                [AppString.STR_KEY_NOT_FIRST_RUN] = true,
                [AppString.KEY_ENABLE_PLAYSOUND] = isOn,
                [AppString.STR_KEY_BACKGROUND_MUSIC] = !isOn,
            },
            Files =
            {
                ["Assets/GameRes/CloudRes/AudioCloudRes.json"] = """{"Moo": "Audio/Moo.wav"}""",
                ["Assets/GameRes/CloudRes/Audio/Moo.wav"] = Click,
            },
        });

        AudioPlay.main.PlayBtnSound();
        AudioPlay.main.PlayByKey("Moo");
        AudioPlay.main.PlayFile("Absent");
        AudioPlay.main.PlayUrl($"{server.Address}/absent");
        app.WaitUntil(() => app.Warnings.Any());
        AudioPlay.main.PlayUrl(server.Serve("/spoken", Click));
        // With sound on, the click, Moo and the fetched sound are played, the last without a name.
        // With it off nothing more would be played, so the second request is the sign to go on.
        app.WaitUntil(() => isOn ? app.Machine.Sound.Played.Count == 3 : server.Requests.Count == 2);

        // Music is stored as the reverse of sound, so "Bg" is played only when sounds are off.
        Assert.Equal(isOn ? ["BtnClick", "Moo", ""] : ["Bg"], app.Machine.Sound.Played);
        Assert.Same(AudioCache.main.Load(AppRes.AUDIO_BG), AudioCache.main.Load(AppRes.AUDIO_BG + ".mp3"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("of another format")]
    public void A_sound_that_cannot_be_played_is_named_once_and_stays_silent(string fault)
    {
        const string file = "Resources/AppCommon/Audio/BtnClick.wav";
        byte[] bytes = fault switch
        {
            "empty" => [],
            "cut short" => Click[..(Click.Length / 2)],
            _ => System.Text.Encoding.UTF8.GetBytes("ID3, but a text"),
        };
        using var app = TestApp.Blank(new() { Files = { [file] = bytes } });

        // The second press must add no warning, as Assert.Single below demands.
        AudioPlay.main.PlayBtnSound();
        AudioPlay.main.PlayBtnSound();

        Assert.DoesNotContain("BtnClick", app.Machine.Sound.Played);
        Assert.Contains(AppRes.AUDIO_BTN_CLICK, Assert.Single(app.Warnings));
    }
}
