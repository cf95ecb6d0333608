using System.Net;

namespace Ombrix.Services;

/// <summary>The web speech service: one token for the run, then one download of MPEG audio for each text.</summary>
public sealed class TTSApiBaidu : TTSApiBase
{
    private string accessToken = "";
    private bool isWaitingForToken;

    public override string GetTextUrl(string text) => Endpoints.Address(
        Host.SpeechSynthesis,
        $"/text2audio?&lan=zh&cuid=tirvo&ctp=1&tok={Uri.EscapeDataString(accessToken)}&tex={WebUtility.UrlEncode(text)}");

    public override void SpeakWeb(string text)
    {
        textSpeak = text;
        if (accessToken.Length > 0)
        {
            SpeakInternal(text);
        }
        else if (!isWaitingForToken)
        {
            Track(GetBaiDuAccessToken());
        }
    }

    /// <summary>Speaks with the token at hand, without asking for one.</summary>
    public void SpeakInternal(string text) => PlayUrl(GetTextUrl(text));

    /// <summary>
    /// Asks for the token, past the response cache, and speaks the waiting text. After a failure the next text asks
    /// again.
    /// </summary>
    private async Task GetBaiDuAccessToken()
    {
        isWaitingForToken = true;
        var answer = await WebClient.main.SendAsync(Endpoints.Address(Host.SpeechToken, "/oauth/2.0/token" + WebAddress.Query(
            ("grant_type", "client_credentials"),
            ("client_id", Endpoints.Get(Credential.SpeechClientId)),
            ("client_secret", Endpoints.Get(Credential.SpeechClientSecret)))));
        isWaitingForToken = false;
        if (answer is { IsSuccess: true })
        {
            accessToken = JsonUtil.GetString(JsonUtil.Parse(answer.Body), "access_token");
        }

        if (accessToken.Length > 0)
        {
            SpeakInternal(textSpeak);
        }
    }
}
