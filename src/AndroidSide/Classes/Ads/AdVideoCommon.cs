using Ombrix.AdKit.AdConfig;
using Ombrix.AdKit.AdVideo;

namespace Ombrix.AndroidSide;

/// <summary>A test video. Watched to its end it finishes; closed before that, it says nothing and earns nothing.</summary>
[AndroidClass("com.ombrix.common.AdVideoCommon")]
internal sealed class AdVideoCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_VIDEO, "AdVideoDidFail")
{
    private const int Seconds = 5;

    private string title = "video";

    public void setObjectInfo(string objName, string objMethod) => Receiver = objName;
    public void setType(int type) => title = type == AdVideo.ADVIDEO_TYPE_REWARD ? "rewarded video" : "video";
    public void setAd(string source) => Source = source;

    public void show() =>
        Present("TestVideo", title, "AdVideoDidStart", null)?.CloseAfter(Seconds, () => Send("AdVideoDidFinish"));

    public void onClick() => Click();

    /// <summary>A test video is always ready.</summary>
    public void PreLoad(string source) { }
}
