namespace Ombrix.Frame;

/// <summary>The app's texts by key, in the current language, over the tables of the app, its games and the framework.</summary>
public sealed class Language : ConfigBase
{
    /// <summary>What a key without a text shows.</summary>
    public const string MissingText = "0";

    private const string TableFile = "/language/language.csv";
    private const string AppCommonTablePath = "AppCommon" + TableFile;
    private const string CommonTablePath = Common.RES_CONFIG_DATA_COMMON + TableFile;

    /// <summary>The first table, which decides the current language.</summary>
    private LanguageInternal languageApp;
    private LanguageInternal? _game;

    /// <exception cref="FatalException">The app's or the framework's table is missing or holds no language.</exception>
    public Language()
    {
        languageApp = AddLayer<LanguageInternal>(Common.RES_CONFIG_DATA + TableFile);
        AddLayerIfPresent<LanguageInternal>(AppCommonTablePath);
        AddLayerIfPresent<LanguageInternal>(PlaceTablePath);
        AddLayerIfPresent<LanguageInternal>(GameTablePath);
        var languageCommon = AddLayer<LanguageInternal>(CommonTablePath);
        Load();
        Require(languageApp);
        Require(languageCommon);
        SetLanguage(SystemLanguage.Chinese);
    }

    public static Language main => PerRun.Get<Language>();

    /// <summary>The games' table alone, in the language that was current at its first use.</summary>
    public static LanguageInternal game => main._game ??= main.OpenTable(GameTablePath);

    /// <summary>The table of the places' names.</summary>
    public static string PlaceTablePath => CloudRes.main.rootPathGameRes + "/place" + TableFile;

    private static string GameTablePath => CloudRes.main.rootPathGameRes + TableFile;

    /// <summary>Goes over to the tables of an app without one of its own: the framework's first, then the games'.</summary>
    public void InitOld()
    {
        listItem.Clear();
        languageApp = AddLayer<LanguageInternal>(CommonTablePath);
        if (AddLayerIfPresent<LanguageInternal>(AppCommonTablePath) is null)
        {
            Log.Verbose("AppCommon language is not FileIsExist");
        }
        else
        {
            Log.Verbose($"AppCommon language FileIsExist str={Outside.Text(FileUtil.ReadStringAuto(AppCommonTablePath))}");
        }

        AddLayerIfPresent<LanguageInternal>(GameTablePath);
        Load();
        SetLanguage(SystemLanguage.Chinese);
    }

    /// <summary>A private table over one file, set to the current language.</summary>
    public LanguageInternal OpenTable(string filePath)
    {
        var table = new LanguageInternal();
        table.Init(filePath);
        table.SetLanguage(GetLanguage());
        return table;
    }

    /// <summary>Switches every table. A language that the app's own table does not have becomes English.</summary>
    /// <param name="isUpdateUI">Whether the screen and the open pop-ups fetch their texts again.</param>
    public void SetLanguage(SystemLanguage language, bool isUpdateUI = false)
    {
        Log.Verbose($"SetLanguage lan={language}");
        var shown = languageApp.ltLocalization.HasColumnFor(language) ? language : SystemLanguage.English;
        foreach (LanguageInternal table in listItem)
        {
            table.SetLanguage(shown);
        }

        if (isUpdateUI)
        {
            AppSceneBase.main.UpdateLanguage();
        }
    }

    public SystemLanguage GetLanguage() => languageApp.GetLanguage();

    public bool IsChinese() => languageApp.IsChinese();

    public bool IsContainsKey(string? key) => !Common.BlankString(key) && FirstTableWith(key) is not null;

    /// <summary>The text in the first table that has the key; empty for a blank key, "0" when there is no text.</summary>
    public string GetString(string? key)
    {
        if (Common.BlankString(key))
        {
            return "";
        }

        var text = FirstTableWith(key)?.ltLocalization.GetText(key);
        if (Common.BlankString(text))
        {
            // A table that has the key but not the language's column says so in its own words.
            var fault = text is null
                ? listItem.Cast<LanguageInternal>().Select(table => table.ltLocalization.FaultOf(key)).FirstOrDefault(
                    said => said is not null)
                : null;
            MissingKeys.Report(KeyKind.Text, key, fault);
            return MissingText;
        }

        return text;
    }

    public string GetReplaceString(string key, string oldText, string newText) => GetString(key).Replace(oldText, newText);

    /// <summary>The name under which the app is installed; in the editor, or without one, the tables' name for it.</summary>
    public string GetAppName() =>
        !Common.isEditor && Common.GetAppName() is var name && !Common.BlankString(name) ? name : GetAppNameOfChannel();

    /// <summary>The tables' name for the app in this build's store, else its general name.</summary>
    public string GetAppNameOfChannel()
    {
        var key = $"{(AppVersion.appForPad ? AppString.APP_NAME_HD : AppString.APP_NAME)}_{Config.main.channel}";
        return GetString(IsContainsKey(key) ? key : AppString.APP_NAME);
    }

    private static void Require(LanguageInternal table)
    {
        if (!Enum.GetValues<SystemLanguage>().Any(table.ltLocalization.HasColumnFor))
        {
            throw new FatalException($"{table.fileJson}: missing, or not a language table");
        }
    }

    private LanguageInternal? FirstTableWith(string key)
    {
        foreach (LanguageInternal table in listItem)
        {
            if (table.IsContainsKey(key))
            {
                return table;
            }
        }

        return null;
    }
}
