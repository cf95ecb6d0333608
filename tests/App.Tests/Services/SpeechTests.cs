using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

public sealed class SpeechTests : IDisposable
{
    private const string TokenPath = "/oauth/2.0/token";
    private const string Token = """{"access_token":"t0ken-value"}""";
    private const string Music = "Bg";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("en-GB", true, true, true)]
    [InlineData("zh-CN", true, true, true)]
    [InlineData("en-GB", false, true, false)]
    [InlineData("en-GB", true, false, false)]
    public void The_systems_voice_needs_consent_and_sound(string locale, bool hasConsent, bool isSoundOn, bool speaks)
    {
        using var app = TestApp.Blank(new() { Locale = locale, Consented = hasConsent });
        Common.SetBool(AppString.KEY_ENABLE_PLAYSOUND, isSoundOn);

        TTS.main.Speak("apple");
        app.Step(3);

        Assert.Equal(speaks ? [("apple", locale)] : [], app.Machine.Spoken);
        Assert.True(IsMusicOn);
    }

    [Fact]
    public void Without_a_voice_there_is_one_warning_and_music_that_was_off_stays_off()
    {
        using var app = TestApp.Blank(new() { Consented = true });
        app.Machine.HasVoice = false;
        Common.SetBool(AppString.STR_KEY_BACKGROUND_MUSIC, false);
        MusicBgPlay.main.Stop();

        TTS.main.Speak("apple");
        TTS.main.Speak("pear");
        app.Step(3);

        Assert.Single(app.Warnings);
        Assert.False(IsMusicOn);
    }

    [Fact]
    public void The_web_service_speaks_the_latest_text_with_one_token_that_stays_secret()
    {
        using var app = StartWithService();
        server.Serve(TokenPath, Token);
        server.Serve("/text2audio", File.ReadAllBytes($"{Repo.Content}/Resources/AppCommon/Audio/BtnClick.wav"));
        app.Machine.Sound.Clear();

        TTS.main.Speak("never spoken");
        TTS.main.Speak("红 apple&");
        app.WaitUntil(() => app.Machine.Sound.Played.Count > 0);
        Assert.False(IsMusicOn);
        app.WaitUntil(() => IsMusicOn);
        TTS.main.Speak("pear");
        app.WaitUntil(() => IsMusicOn);

        Assert.Equal(
            [
                $"{TokenPath}?grant_type=client_credentials&client_id=id-42&client_secret=s3cret",
                "/text2audio?&lan=zh&cuid=tirvo&ctp=1&tok=t0ken-value&tex=%E7%BA%A2+apple%26",
                "/text2audio?&lan=zh&cuid=tirvo&ctp=1&tok=t0ken-value&tex=pear",
            ],
            server.Requests.Select(request => request.Target));
        app.AssertKeptSecret("id-42", "s3cret", "t0ken-value");
    }

    [Theory]
    [InlineData(Fails, "")]
    [InlineData(Stalls, "")]
    [InlineData("<html>", "")]
    [InlineData(Token, Fails)]
    [InlineData(Token, Stalls)]
    [InlineData(Token, """{"err_msg":"no sound"}""")]
    public void The_music_goes_on_when_the_web_service_fails(string token, string sound)
    {
        using var app = StartWithService();
        server.Serve(TokenPath, Answer(token));
        server.Serve("/text2audio", Answer(sound));
        app.Machine.Sound.Clear();

        TTS.main.Speak("apple");
        app.WaitUntil(() => IsMusicOn);

        Assert.Equal([Music], app.Machine.Sound.Played);
        app.AssertKeptSecret("id-42", "s3cret", "t0ken-value");
    }

    private static bool IsMusicOn => MusicBgPlay.main.audioSource.IsPlaying;

    private TestApp StartWithService() => TestApp.Blank((OnAndroid() with { Verbose = true })
        .WithHosts(server, Host.SpeechToken, Host.SpeechSynthesis)
        .WithSetting(Credential.SpeechClientId, "id-42")
        .WithSetting(Credential.SpeechClientSecret, "s3cret"));
}
