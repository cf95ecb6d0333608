using Ombrix.AdKit.AdConfig;

namespace Ombrix.AndroidSide;

/// <summary>A test offer wall, given by any network that has videos. The app has no messages for it.</summary>
[AndroidClass("com.ombrix.common.AdOfferWallCommon")]
internal sealed class AdOfferWallCommon(Phone phone) : TestAd(phone, AdConfigParser.SOURCE_TYPE_VIDEO, null)
{
    public void setObjectInfo(string objName, string objMethod) => Receiver = objName;
    public void setAd(string source) => Source = source;
    public void show() => Present("TestOfferWall", "offer wall", null, null);
    public void onClick() => Click();

    /// <summary>There is one kind of test wall, and it is always ready.</summary>
    public void setType(int type) { }

    /// <inheritdoc cref="setType"/>
    public void PreLoad(string source) { }
}
