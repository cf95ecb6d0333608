namespace Ombrix.Frame;

/// <summary>
/// One text table: a layer of <see cref="Language"/>, or the private table of a game or tool.
/// It is empty until it has been given a file and then a language.
/// </summary>
public sealed class LanguageInternal : ConfigInternalBase
{
    public LTLocalization ltLocalization { get; private set; } = new();

    public void Init(string filePath) => ltLocalization = new LTLocalization(FileUtil.ReadDataAuto(filePath), filePath);

    public void Init(byte[]? data) => ltLocalization = new LTLocalization(data);

    public override bool Load(string filePath)
    {
        Log.Verbose($"LanguageInternal Load filePath={filePath}");
        if (!FileUtil.FileIsExist(filePath))
        {
            return false;
        }

        Init(filePath);
        return true;
    }

    public void SetLanguage(SystemLanguage language)
    {
        Log.Verbose($"SetLanguage lan={language}");
        ltLocalization.SetLanguage(language);
    }

    public SystemLanguage GetLanguage() => ltLocalization.GetLanguage();

    public bool IsChinese() =>
        GetLanguage() is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;

    public bool IsContainsKey(string key) => ltLocalization.IsContainsKey(key);

    /// <summary>The key's text, or "[NoDefine]" and the key.</summary>
    public string GetString(string key)
    {
        var text = ltLocalization.GetText(key);
        if (!IsContainsKey(key) || Common.BlankString(text))
        {
            MissingKeys.Report(KeyKind.Text, key);
        }

        return text;
    }

    public string GetReplaceString(string key, string oldText, string newText) => GetString(key).Replace(oldText, newText);
}
