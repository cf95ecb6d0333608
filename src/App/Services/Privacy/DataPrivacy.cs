namespace Ombrix.Services;

/// <summary>Whether the user's privacy consent counts as given.</summary>
public sealed class DataPrivacy
{
    public const string KEY_DISABLE_UIPRIVACY = "KEY_DISABLE_UIPRIVACY";

    /// <summary>True once the privacy screen has been opened from the settings, for reading only.</summary>
    public bool isShowInSetting;

    public static DataPrivacy main => PerRun.Get<DataPrivacy>();

    /// <summary>Some stores ask for consent themselves; elsewhere the privacy screen stores the answer.</summary>
    public bool isFinish =>
        Device.main.isScreenShot
        || Common.isiOS
        || Config.main.isGP
        || Config.main.channel is Source.TAPTAP or Source.HUAWEI
        || Common.GetBool(KEY_DISABLE_UIPRIVACY);
}
