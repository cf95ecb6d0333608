namespace Ombrix.Frame;

/// <summary>Gold amounts, sounds and colours that several screens share.</summary>
public static class AppRes
{
    public const int GOLD_SHARE = 5;
    public const int GOLD_GUANKA = 3;
    public const int GOLD_COMMENT = 3;
    public const int GOLD_INIT_VALUE = 10;
    public const int GOLD_GUANKA_STEP = 4;

    public const string AUDIO_BG = "AppCommon/Audio/Bg";
    public const string AUDIO_BTN_CLICK = "AppCommon/Audio/BtnClick";
    public const string AUDIO_Merge = "App/Audio/Merge";
    public const string AUDIO_Win = "App/Audio/Win";
    public const string AUDIO_Fail = "App/Audio/Fail";
    public const string AUDIO_Down = "App/Audio/Down";
    public const string Audio_PopupOpen = "AppCommon/Audio/PopUp/PopupOpen";
    public const string Audio_PopupClose = "AppCommon/Audio/PopUp/PopupClose";

    /// <summary>The title colour in the lists of apps, share platforms and stores.</summary>
    public static readonly Color colorTitle = Color.FromBytes(248, 136, 22);
}
