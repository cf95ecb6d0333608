/*
 * Collects the strings under which settings are stored and texts are looked up. The two groups are
 * written differently: a setting's key is a literal, which stays the same when the constant is
 * renamed, while a language key comes from nameof, so renaming the constant changes the key
 * itself. LTLocalization matches keys exactly and answers an unknown one with [NoDefine] and the
 * key, so a renamed language key needs its table row renamed as well.
 */
namespace Ombrix.Frame;

/// <summary>Keys that several screens share.</summary>
public static class AppString
{
    /// <summary>
    /// A font's name, not a key of either group.
    /// </summary>
    public const string STR_FONT_NAME = "Arial";

    // Stored settings
    public const string STR_KEY_NOT_FIRST_RUN = "STR_KEY_NOT_FIRST_RUN";
    /// <summary>
    /// The stored key lacks the STR_ of the constant's name. Changing the value would leave a
    /// setting saved under the old key unread.
    /// </summary>
    public const string STR_KEY_BACKGROUND_MUSIC = "KEY_BACKGROUND_MUSIC";
    public const string KEY_ENABLE_PLAYSOUND = "KEY_ENABLE_PLAYSOUND";
    public const string STR_KEY_LANGUAGE = "STR_KEY_LANGUAGE";
    /// <summary>
    /// The next two keys begin with this value, so adding last_time to it would give the very key
    /// of STR_KEY_COMMENT_LAST_TIME.
    /// </summary>
    public const string STR_KEY_COMMENT_VERSION = "key_comment_";
    public const string STR_KEY_COMMENT_LAST_TIME = "key_comment_last_time";
    public const string STR_KEY_USER_GUIDE = "key_comment_user_guide_";

    // Language keys
    public const string APP_NAME = nameof(APP_NAME);
    public const string APP_NAME_HD = nameof(APP_NAME_HD);
    public const string STR_SETTING = nameof(STR_SETTING);
    public const string STR_MORE = nameof(STR_MORE);
    public const string STR_APPCENTER = nameof(STR_APPCENTER);
    public const string STR_LANGUAGE = nameof(STR_LANGUAGE);
    public const string STR_SHOP = nameof(STR_SHOP);
    public const string STR_PLACE = nameof(STR_PLACE);
    public const string STR_SETTING_COMMENT = nameof(STR_SETTING_COMMENT);
    public const string STR_SETTING_VERSION = nameof(STR_SETTING_VERSION);
    public const string STR_SETTING_LANGUAGE = nameof(STR_SETTING_LANGUAGE);
    public const string STR_SETTING_BACKGROUND_MUSIC = nameof(STR_SETTING_BACKGROUND_MUSIC);
    public const string STR_UIVIEWALERT_YES = nameof(STR_UIVIEWALERT_YES);
    public const string STR_UIVIEWALERT_NO = nameof(STR_UIVIEWALERT_NO);
    public const string STR_UIVIEWALERT_TITLE_UPDATE_VERSION = nameof(STR_UIVIEWALERT_TITLE_UPDATE_VERSION);
    public const string STR_UIVIEWALERT_TITLE_APP_EXIT = nameof(STR_UIVIEWALERT_TITLE_APP_EXIT);
    public const string STR_UIVIEWALERT_MSG_APP_EXIT = nameof(STR_UIVIEWALERT_MSG_APP_EXIT);
    /// <summary>
    /// Says NEWEST_VERSION where the title's key says UPDATE_VERSION, so a search for one does not
    /// find the other.
    /// </summary>
    public const string STR_UIVIEWALERT_MSG_NEWEST_VERSION = nameof(STR_UIVIEWALERT_MSG_NEWEST_VERSION);
    public const string STR_UIVIEWALERT_TITLE_USERCOMMENT = nameof(STR_UIVIEWALERT_TITLE_USERCOMMENT);
    public const string STR_UIVIEWALERT_MSG_USERCOMMENT = nameof(STR_UIVIEWALERT_MSG_USERCOMMENT);
    public const string STR_UIVIEWALERT_YES_USERCOMMENT = nameof(STR_UIVIEWALERT_YES_USERCOMMENT);
    public const string STR_UIVIEWALERT_NO_USERCOMMENT = nameof(STR_UIVIEWALERT_NO_USERCOMMENT);
    public const string STR_UIVIEWALERT_TITLE_USER_GUIDE = nameof(STR_UIVIEWALERT_TITLE_USER_GUIDE);
    public const string STR_UIVIEWALERT_MSG_USER_GUIDE = nameof(STR_UIVIEWALERT_MSG_USER_GUIDE);
    public const string STR_UIVIEWALERT_YES_USER_GUIDE = nameof(STR_UIVIEWALERT_YES_USER_GUIDE);
    public const string STR_UIVIEWALERT_TITLE_GAME_FINISH = nameof(STR_UIVIEWALERT_TITLE_GAME_FINISH);
    public const string STR_UIVIEWALERT_MSG_GAME_FINISH = nameof(STR_UIVIEWALERT_MSG_GAME_FINISH);
    public const string STR_UIVIEWALERT_YES_GAME_FINISH = nameof(STR_UIVIEWALERT_YES_GAME_FINISH);
    public const string STR_UIVIEWALERT_NO_GAME_FINISH = nameof(STR_UIVIEWALERT_NO_GAME_FINISH);
    /// <summary>
    /// Like the game-finish alert, this one has its own title, message, yes and no. Each needs a
    /// text in the current language's column, since LTLocalization reports an empty one by line and
    /// key.
    /// </summary>
    public const string STR_UIVIEWALERT_TITLE_NOT_ENOUGH_GOLD = nameof(STR_UIVIEWALERT_TITLE_NOT_ENOUGH_GOLD);
    public const string STR_UIVIEWALERT_MSG_NOT_ENOUGH_GOLD = nameof(STR_UIVIEWALERT_MSG_NOT_ENOUGH_GOLD);
    public const string STR_UIVIEWALERT_YES_NOT_ENOUGH_GOLD = nameof(STR_UIVIEWALERT_YES_NOT_ENOUGH_GOLD);
    public const string STR_UIVIEWALERT_NO_NOT_ENOUGH_GOLD = nameof(STR_UIVIEWALERT_NO_NOT_ENOUGH_GOLD);
}
