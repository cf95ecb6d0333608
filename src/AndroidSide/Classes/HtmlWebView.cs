using System.Text;

namespace Ombrix.AndroidSide;

/// <summary>A web view that really fetches its page, shows the start of its text and hands all of it to the app.</summary>
[AndroidClass("com.ombrix.common.HtmlWebView")]
internal sealed class HtmlWebView
{
    private const int PreviewLength = 160;

    private (string Object, string Finish, string Fail) receiver = ("", "", "");

    public void SetObjectInfo(string objName, string finishMethod, string failMethod) =>
        receiver = (objName, finishMethod, failMethod);

    public void Load(string url) => Fetch(url).Forget();

    private async Task Fetch(string url)
    {
        if (await WebClient.main.SendAsync(url) is not { IsSuccess: true } page)
        {
            Android.SendMessage(receiver.Object, receiver.Fail, "");
            return;
        }

        var text = Encoding.UTF8.GetString(page.Body);
        Sheet.Show("WebView", "Web view", text[..Math.Min(text.Length, PreviewLength)], new Choice("Close"));
        Android.SendMessage(receiver.Object, receiver.Finish, text);
    }
}
