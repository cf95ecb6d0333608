/*
 * Answers the app's share calls with a sheet on screen and reports the outcome by message to a
 * scene object. A platform counts only once ShareInit or InitPlatform has registered it, and
 * SetObjectInfo has to name the receiver before an outcome is sent.
 */
namespace Ombrix.AndroidSide;

/// <summary>A share sheet that shows what would be shared. Its answers carry the platform's name.</summary>
[AndroidClass("com.ombrix.common.Share")]
internal sealed class Share
{
    private readonly HashSet<string> platforms = [];
    private string receiver = "";

    public void ShareInit(string source, string appId, string appKey) => platforms.Add(source);
    public void InitPlatform(string source, string appId, string appKey) => platforms.Add(source);
    public void SetObjectInfo(string objName) => receiver = objName;
    public void ShareWeb(string source, string title, string detail, string url) => Offer(source, title, detail, url);
    public void ShareImage(string source, string pic, string url) => Offer(source, Path.GetFileName(pic), url);

    public void ShareImageText(string source, string title, string pic, string url) =>
        Offer(source, title, Path.GetFileName(pic), url);

    private void Offer(string source, params string[] lines)
    {
        if (platforms.Contains(source))
        {
            var text = string.Join('\n', lines);
            // Cancel stays last because the sheet's back key runs the last choice, so going back
            // reports a failure.
            Sheet.Show("ShareSheet", $"Share sheet: {source}", text, new("Share", Finish), new("Cancel", Fail));
        }
        else
        {
            Fail();
        }

        // The receiver is read when a button is tapped, not when the sheet opens.
        void Finish() => Android.SendMessage(receiver, "ShareDidFinish", source);
        void Fail() => Android.SendMessage(receiver, "ShareDidFail", source);
    }
}
