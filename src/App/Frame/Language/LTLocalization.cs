using System.Text;

namespace Ombrix.Frame;

/// <summary>One text table: a row for each key, a column for each language, and the texts of the current language.</summary>
public sealed class LTLocalization
{
    public const string KEY_CODE = "KEY";
    public const string LANGUAGE_CHINESE = "CN";
    public const string LANGUAGE_ENGLISH = "EN";
    public const string LANGUAGE_FRENCH = "FR";
    public const string LANGUAGE_GERMAN = "GE";
    public const string LANGUAGE_ITALY = "IT";
    public const string LANGUAGE_JAPANESE = "JP";
    public const string LANGUAGE_KOREA = "KR";
    public const string LANGUAGE_RUSSIA = "RU";
    public const string LANGUAGE_SPANISH = "SP";

    private readonly Dictionary<string, string> textData = [];
    private readonly LTCSVLoader csv = new();
    private readonly string fileName;
    private SystemLanguage language = SystemLanguage.Chinese;

    /// <param name="dataContent">The table's file; null makes an empty table.</param>
    /// <param name="fileName">Names the table in what is said of its faults.</param>
    public LTLocalization(byte[]? dataContent = null, string fileName = "a language table")
    {
        this.fileName = fileName;
        Init(dataContent);
    }

    /// <summary>The title of a language's column.</summary>
    public static string GetLanguageAB(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => LANGUAGE_CHINESE,
        SystemLanguage.French => LANGUAGE_FRENCH,
        SystemLanguage.German => LANGUAGE_GERMAN,
        SystemLanguage.Italian => LANGUAGE_ITALY,
        SystemLanguage.Japanese => LANGUAGE_JAPANESE,
        SystemLanguage.Korean => LANGUAGE_KOREA,
        SystemLanguage.Russian => LANGUAGE_RUSSIA,
        SystemLanguage.Spanish => LANGUAGE_SPANISH,
        _ => language is >= 0 and <= SystemLanguage.Unknown ? LANGUAGE_ENGLISH : LANGUAGE_CHINESE,
    };

    /// <summary>Takes another file. Its texts answer from the next <see cref="SetLanguage"/> on.</summary>
    public void Init(byte[]? dataContent) => csv.ReadMultiLine(Encoding.UTF8.GetString(dataContent ?? []));

    public SystemLanguage GetLanguage() => language;

    public void SetLanguage(SystemLanguage newLanguage)
    {
        language = newLanguage;
        ReadData();
    }

    public bool HasColumnFor(SystemLanguage wanted) => ColumnOf(wanted) >= 0;

    public bool IsContainsKey(string key) => textData.ContainsKey(key);

    /// <summary>Why the table has no text for a key of its own; null when it has one, or does not have the key.</summary>
    public string? FaultOf(string key) =>
        ColumnOf(language) < 0 && csv.Rows.Any(row => row[0] == key) ? NoColumnFault : null;

    public string GetText(string key) => textData.TryGetValue(key, out var text) ? text : $"[NoDefine]{key}";

    /// <summary>
    /// Collects the current language's column. Of a repeated key the first wins. A row without a text in the column
    /// is named with the table, and its key then shows as missing.
    /// </summary>
    public void ReadData()
    {
        textData.Clear();
        foreach (var line in csv.UnclosedLines)
        {
            var key = csv.LineAt(line).Split(',')[0];
            var fault = $"{fileName}: line {line}, {Outside.Name(key)}: a quote is never closed; the line is left out.";
            MissingKeys.Report(KeyKind.Text, key, fault);
        }

        var column = ColumnOf(language);
        if (column < 0)
        {
            Log.Verbose($"未读取到{language}任何数据，请检查配置表 key={GetLanguageAB(language)}");
            if (csv.GetRow() > 0)
            {
                ContentFaults.Report(NoColumnFault);
            }

            return;
        }

        foreach (var (index, row) in csv.Rows.Index())
        {
            var text = row.ElementAtOrDefault(column) ?? "";
            var where = $"{fileName}: line {csv.RowLines[index]}, {Outside.Name(row[0])}";
            if (!textData.TryAdd(row[0], text))
            {
                ContentFaults.Report($"{where}: the key comes twice; the first is used.");
            }
            else if (Common.BlankString(text) && !Common.BlankString(row[0]))
            {
                var code = GetLanguageAB(language);
                MissingKeys.Report(KeyKind.Text, row[0],
                    $"{where}: {(row.Count > column ? $"the {code} text is empty" : $"there is no {code} cell")}.");
            }
        }
    }

    private string NoColumnFault => $"{fileName}: there is no {GetLanguageAB(language)} column; none of its texts is shown.";

    private int ColumnOf(SystemLanguage wanted) => csv.GetRow() == 0 ? -1 : csv.GetFirstIndexAtRow(GetLanguageAB(wanted), 0);
}
