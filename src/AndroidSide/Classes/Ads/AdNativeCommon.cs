/*
 * Puts up the test native ad through TestAd.Present, answering the object named in
 * adNative_SetObjectInfo, whose method name is ignored; closing the ad sends the app no message.
 */
using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test native ad.</summary>
[AndroidClass("com.ombrix.common.AdNativeCommon")]
internal sealed class AdNativeCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_NATIVE, "AdNativeDidFail")
{
    public void adNative_SetObjectInfo(string objName, string objMethod) => Receiver = objName;
    public void adNative_setAd(string source) => Source = source;
    public void adNative_show() => Present("TestNative", "native", "AdNativeDidLoad", null);
    public void adNative_onClick() => Click();
}
