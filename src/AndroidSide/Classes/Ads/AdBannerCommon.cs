/*
 * Shows the test banner as a strip in an overlay window and tells the app its size, its clicks or
 * a failed load. The network must be set before a show, as Load asks for an ad from that source.
 * Every show first removes the banner before it.
 */
using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test banner just above the navigation bar.</summary>
[AndroidClass("com.ombrix.common.AdBannerCommon")]
internal sealed class AdBannerCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_BANNER, "AdBannerDidReceiveAdFail")
{
    private static readonly Vector2 StandardSize = new(320, 50);

    private SceneObject? banner;

    public void adBanner_setAd(string source) => Source = source;

    public void adBanner_show(bool isShow, int offsetY)
    {
        banner?.Destroy();
        banner = null;
        if (!isShow || !Load())
        {
            return;
        }

        var size = Vector2.Round(StandardSize * Overlay.Density);
        // Half the height is added because the position is the strip's middle: with a size of 640
        // by 100, a bar of 96 and no offset, y is 146.
        var position = new Vector2(0, Phone.BottomBarHeight + offsetY + size.Y / 2);
        banner = Overlay.Window("TestBanner", Overlay.BannerOrder);
        var strip = Overlay.Button(banner, "Strip", $"Test ad: banner, {Source}", size, position, () => Send("AdBannerDidClick"));
        strip.Transform.AnchorMin = strip.Transform.AnchorMax = new(0.5f, 0);
        Send("AdBannerDidReceiveAd", $"{size.X}:{size.Y}");

        // Left at its size in a window that has shrunk, it would cover the app's buttons.
        strip.Require<Image>().StartRoutine(ShowAgainWhenResized(Screen.Size, offsetY));
    }

    private IEnumerable<Wait> ShowAgainWhenResized(Vector2 screenSize, int offsetY)
    {
        // If the banner was hidden or replaced during the wait, the field no longer matches and
        // this routine leaves it alone.
        var shown = banner;
        yield return Wait.Until(() => Screen.Size != screenSize);
        if (banner == shown)
        {
            adBanner_show(true, offsetY);
        }
    }
}
