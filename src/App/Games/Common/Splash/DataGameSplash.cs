namespace Ombrix.Game;

/// <summary>Knows which stores want the health notice before anything else.</summary>
public sealed class DataGameSplash
{
    public static DataGameSplash main => PerRun.Get<DataGameSplash>();

    public bool isShow => Config.main.channel switch
    {
        Source.game4399 => true,
        Source.TAPTAP or Source.HUAWEI => false,
        _ => !(Config.main.APP_FOR_KIDS || Config.main.isGP || Common.isEditor || Common.isiOS),
    };
}
