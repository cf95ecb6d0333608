using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test banner just above the navigation bar.</summary>
[AndroidClass("com.ombrix.common.AdBannerCommon")]
internal sealed class AdBannerCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_BANNER, "AdBannerDidReceiveAdFail")
{
    private const int Width = 320;
    private const int Height = 50;

    private SceneObject? banner;

    public void adBanner_setAd(string source) => Source = source;

    public void adBanner_show(bool isShow, int offsetY)
    {
        banner?.Destroy();
        banner = null;
        if (!isShow || !Load())
            return;
        var bottom = Phone.BottomBarHeight + offsetY;
        banner = Strip.Show("TestBanner", $"Test ad: banner, {Source}", new(Width, Height), bottom, () => Send("AdBannerDidClick"));
        Send("AdBannerDidReceiveAd", $"{Width}:{Height}");
    }
}
