namespace Ombrix.Frame;

/// <summary>The languages that a text table can have a column for. The numbers are stored in the settings.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Russian = 30,
    Spanish = 34,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}

/// <summary>Turns the system's locale into a <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>The language to which the user's system is set.</summary>
    public static SystemLanguage Current => OfLocale(Run.Current.Machine.Locale);

    /// <summary>The language of a tag such as "en-GB", "zh-Hant" or "zh_TW".</summary>
    public static SystemLanguage OfLocale(string locale) => locale.ToLowerInvariant().Split('-', '_', '.') switch
    {
        ["zh"] => SystemLanguage.Chinese,
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => SystemLanguage.ChineseTraditional,
        ["zh", ..] => SystemLanguage.ChineseSimplified,
        ["en", ..] => SystemLanguage.English,
        ["fr", ..] => SystemLanguage.French,
        ["de", ..] => SystemLanguage.German,
        ["it", ..] => SystemLanguage.Italian,
        ["ja", ..] => SystemLanguage.Japanese,
        ["ko", ..] => SystemLanguage.Korean,
        ["ru", ..] => SystemLanguage.Russian,
        ["es", ..] => SystemLanguage.Spanish,
        _ => SystemLanguage.Unknown,
    };
}
