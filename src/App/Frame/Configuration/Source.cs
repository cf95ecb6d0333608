/*
 * Holds the exact spellings that Config compares and looks up: the channel against the store
 * names, share entries by their source, and the fallback account. The comparisons are
 * case-sensitive, so changing a value here without the configuration files can send a lookup to
 * its default.
 */
namespace Ombrix.Frame;

/// <summary>Names as they are spelt in the configuration files and in calls to the Android side.</summary>
public static class Source
{
    // Share platforms
    public const string WEIXIN = "weixin";
    /// <summary>
    /// Config.ListSharePlatforms adds this itself, with the id and key of the weixin entry.
    /// </summary>
    public const string WEIXINFRIEND = "weixinfriend";
    public const string QQ = "qq";
    public const string QQZONE = "qqzone";
    public const string WEIBO = "weibo";
    public const string FACEBOOK = "fb";
    public const string EMAIL = "email";
    public const string SMS = "sms";

    // Systems
    public const string IOS = "ios";
    public const string ANDROID = "android";
    public const string WIN = "win";

    // Stores
    public const string APPSTORE = "appstore";
    public const string DESKTOP = "desktop";
    public const string XIAOMI = "xiaomi";
    public const string TAPTAP = "taptap";
    public const string HUAWEI = "huawei";
    public const string GP = "gp";
    public const string gp_aab = "gp_aab";
    public const string gp_aab_noad = "gp_aab_noad";
    public const string oppo = "oppo";
    public const string vivo = "vivo";
    /// <summary>
    /// An identifier cannot begin with a digit, so the name differs from the value.
    /// </summary>
    public const string game4399 = "4399";
    public const string QIHU_360 = "360";
    public const string MICROSOFT = "microsoft";

    // Ad networks and statistics
    public const string INMOB = "inmobi";
    public const string ADMOB = "admob";
    public const string GDT = "gdt";
    public const string KAVRO = "kavro";
    public const string WAPS = "waps";
    public const string ADVIEW = "adview";
    public const string MOBVISTA = "mobvista";
    public const string VUNGLE = "vungle";
    /// <summary>
    /// Also Config's default developer account, so it can end up in a file name such as
    /// PrivacyPolicy_ombrix_en.txt.
    /// </summary>
    public const string OMBRIX = "ombrix";
    public const string BAIDU = "baidu";
    public const string CHSJ = "chsj";
    public const string UMENG = "umeng";

    // Languages
    public const string Language_cn = "cn";
    public const string Language_en = "en";
}
