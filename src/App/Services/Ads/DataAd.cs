using Ombrix.AdKit.AdConfig;

namespace Ombrix.Services;

/// <summary>Chooses the ad network for each kind of ad from the platform and the store channel.</summary>
public sealed class DataAd
{
    /// <summary>The stored flag that switches the SDK host's cross-promotion banner on.</summary>
    public const string KEY_AdBannerEditor = "KEY_AdBannerEditor";

    public static DataAd main => PerRun.Get<DataAd>();

    public string mainSource => SourceOf(AdConfigParser.SOURCE_TYPE_BANNER);
    public string mainSourceInsert => SourceOf(AdConfigParser.SOURCE_TYPE_INSERT);
    public string mainSourceVideo => SourceOf(AdConfigParser.SOURCE_TYPE_VIDEO);

    private static string SourceOf(int kind)
    {
        if (Common.isiOS)
        {
            return AdConfig.main.GetAdSource(kind);
        }

        if (!Common.isAndroid || Config.main.channel == Source.TAPTAP)
        {
            return Source.GDT;
        }

        return Config.main.isGP ? Source.ADMOB : Config.main.channel;
    }
}
