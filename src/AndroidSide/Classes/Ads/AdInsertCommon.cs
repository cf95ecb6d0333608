using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test interstitial, which stays until it is closed.</summary>
[AndroidClass("com.ombrix.common.AdInsertCommon")]
internal sealed class AdInsertCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_INSERT, "AdInsertDidFail")
{
    public void adIndsert_setAd(string source) => Source = source;
    public void adIndsert_show() => Present("TestInterstitial", "interstitial", "AdInsertWillShow", "AdInsertDidClose");
}
