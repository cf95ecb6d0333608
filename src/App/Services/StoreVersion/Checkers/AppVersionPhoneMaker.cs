namespace Ombrix.Services;

/// <summary>Asks the maker's version server what a phone maker's store publishes. No channel chooses these by itself.</summary>
public abstract class AppVersionPhoneMaker(string store) : AppVersionBase
{
    public override void StartParseVersion()
    {
        strUrlAppstore = strUrlComment = StorePages.Rating(store, Config.main.appId);
        var url = VersionServerUrl(store, Config.main.appId);
        Log.Verbose($"xiaomi url ={WebAddress.Redact(url)}");
        Ask(url);
    }

    public override void ParseData(byte[] data) => FinishWithBody(store, data);
}

public sealed class AppVersionXiaomi() : AppVersionPhoneMaker(Source.XIAOMI)
{
    public static AppVersionXiaomi main => PerRun.Get<AppVersionXiaomi>();
}

public sealed class AppVersionOppo() : AppVersionPhoneMaker(Source.oppo);

public sealed class AppVersionVivo() : AppVersionPhoneMaker(Source.vivo);
