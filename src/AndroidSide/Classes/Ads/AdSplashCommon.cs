/*
 * Covers the screen with a test splash ad that can be closed by hand or goes after three seconds.
 */
using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test splash ad, which goes by itself.</summary>
[AndroidClass("com.ombrix.common.AdSplashCommon")]
internal sealed class AdSplashCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_SPLASH, "AdSplashDidFail")
{
    private const int Seconds = 3;
    private const string Closed = "AdSplashDidClose";

    public void SetObjectInfo(string objName, string objMethod) => Receiver = objName;
    public void setAd(string source) => Source = source;
    /// <summary>
    /// Present gives null when no ad went up, and then no timer starts. The button and the timer
    /// each carry the closing message.
    /// </summary>
    public void show() => Present("TestSplash", "splash", "AdSplashWillShow", Closed)?.CloseAfter(Seconds, () => Send(Closed));
    public void onClick() => Click();
}
