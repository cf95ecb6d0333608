/*
 * Checks which table answers when Language is asked for a key, and how LanguageManager adds the
 * tables of places. The tests write small tables through Files, then read them through the shared
 * Language.main, whose current language applies to later lookups. A key that is not found gives a
 * placeholder and is noted in MissingKeys, which is why the first test sets AllowMissingKeys.
 */
namespace Ombrix.Tests.Frame;

public class LanguageTests
{
    private const string AppTable = "Resources/ConfigData/language/language.csv";
    private const string CommonTable = "Resources/ConfigDataCommon/language/language.csv";

    [Fact]
    public void The_first_table_that_has_a_key_answers_and_gaps_are_reported()
    {
        var huge = new string('k', 100_000);
        // The app's table has EN before CN and the others the reverse, so columns must be found by
        // their header.
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                [AppTable] = $"KEY,EN,CN\nboth,app,应用\nshort\ntwice,first,一\ntwice,second,二\n{huge},a,b\n{huge},c,d",
                ["Assets/GameRes/language/language.csv"] = "KEY,CN,EN\nboth,游戏,game\ngame,游戏,game xxx",
                [CommonTable] = "KEY,CN,EN\ngame,通用,common\nshort,通用,common\ncommon,通用,common",
            },
            AllowMissingKeys = true,
        });
        string[] keys = ["both", "game", "common", "twice", "short", "absent", " "];

        Language.main.SetLanguage(SystemLanguage.English);
        // The app's table is asked first, then the game's, then the common one. The row "short"
        // has no texts, yet it ends the search: the answer is "0" although the common table has
        // the key. A blank key gives an empty text.
        Assert.Equal(["app", "game xxx", "common", "first", "0", "0", ""], keys.Select(Language.main.GetString));
        Assert.Equal("game 3", Language.main.GetReplaceString("game", AppCommon.STR_LANGUAGE_REPLACE, "3"));
        Language.main.SetLanguage(SystemLanguage.ChineseTraditional);
        Assert.Equal(["应用", "游戏", "通用", "一", "0", "0", ""], keys.Select(Language.main.GetString));

        Assert.Equal("[NoDefine]common", Language.game.GetString("common"));
        // Each gap is listed once although both languages asked for it, and the blank key is not
        // listed. "common" is there because Language.game looks in the game's table alone.
        Assert.Equal(["short", "absent", "common"], MissingKeys.All.Select(missing => missing.Key));
        Assert.Contains(app.Warnings, line => line.Contains("\"twice\": the key comes twice"));
        // A warning quotes only the start of an overlong key and counts the rest, which keeps each
        // line within the limit checked below.
        var cut = $"\"{huge[..Outside.NameLength]}…\" ({huge.Length - Outside.NameLength} more characters)";
        Assert.Contains(app.Warnings, line => line.Contains($"{cut}: the key comes twice"));
        Assert.All(app.Warnings, line => Assert.InRange(line.Length, 0, 1000));
    }

    [Theory]
    [InlineData("zh-CN", 40, "合一合")]
    [InlineData("zh_TW.UTF-8", 41, "合一合")]
    [InlineData("en-GB", 10, "Merge")]
    [InlineData("fr-FR", 14, "Merge")]
    [InlineData("da", 42, "Merge")]
    public void The_first_run_speaks_the_systems_language_or_else_English(string locale, int stored, string text)
    {
        using var app = TestApp.Boot(new() { Locale = locale });

        // The system's language is stored even when its texts are not there: fr-FR stores 14, not
        // the 10 of en-GB, yet shows English.
        Assert.Equal(stored, Settings.GetInt(AppString.STR_KEY_LANGUAGE));
        Assert.Equal(text, Language.main.GetString("HomeBtnMerge"));
        Assert.Equal(text, Language.main.OpenTable("ConfigData/language/language.csv").GetString("HomeBtnMerge"));
    }

    [Theory]
    [InlineData(true, "huawei", "Store")]
    [InlineData(true, "vivo", "HD Plain HD")]
    [InlineData(false, "huawei", "Tablet ")]
    public void The_display_name_follows_store_and_device(bool phone, string channel, string expected)
    {
        using var app = TestApp.Blank(new()
        {
            Build = BuildFlags.Editor,
            Phone = phone,
            Channel = channel,
            Files = { [AppTable] = "KEY,EN\nAPP_NAME,HD Plain HD\nAPP_NAME_huawei,Store\nAPP_NAME_HD_huawei,Tablet HD" },
        });

        // A phone takes APP_NAME_huawei, or plain APP_NAME unchanged when the store has no entry,
        // as with vivo. The tablet takes APP_NAME_HD_huawei and loses the "HD", so "Tablet HD"
        // leaves "Tablet " with its space.
        Assert.Equal(expected, Common.GetAppNameDisplay());
    }

    [Fact]
    public void The_older_set_up_asks_the_frameworks_table_first_and_the_apps_not_at_all()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                [AppTable] = "KEY,CN,EN\nown,应用,app",
                ["Assets/GameRes/language/language.csv"] = "KEY,CN,EN\nboth,游戏,game\ngame,游戏,game",
                [CommonTable] = "KEY,CN,EN\nboth,通用,common",
            },
        });

        Language.main.InitOld();

        // "both" stands in two tables and the common one wins; "own" stands only in the app's
        // table and is not found.
        Assert.Equal(("通用", "游戏"), (Language.main.GetString("both"), Language.main.GetString("game")));
        Assert.Equal((true, false), (Language.main.IsChinese(), Language.main.IsContainsKey("own")));
    }

    [Fact]
    public void Each_place_has_a_table_of_its_own_which_cannot_lie_outside_the_folder()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                ["Assets/GameRes/place/place_list.json"] = """
                    { "places": [
                        { "id": "Farm", "language": "farm" }, { "id": "Sea", "language": "sea" },
                        { "id": "Out", "language": "../out" } ] }
                    """,
                ["Assets/GameRes/place/language/language.csv"] = "KEY,CN,EN\nSTR_PLACE_Farm,农场,Farm",
                ["Assets/GameRes/language/farm.csv"] = "KEY,CN,EN\nanimal,牛,Cow",
                ["Assets/GameRes/language/sea.csv"] = "KEY,CN,EN\nanimal,鱼,Fish",
                ["Assets/GameRes/out.csv"] = "KEY,CN,EN\nanimal,外,Outside",
            },
        });
        var texts = LanguageManager.main;
        // The language is set before the two updates. The place number is an index into the list
        // above, and the id "Farm" is looked up as STR_PLACE_Farm.
        string Shown(int place, SystemLanguage language)
        {
            Language.main.SetLanguage(language);
            texts.UpdateLanguagePlace();
            texts.UpdateLanguage(place);
            return $"{texts.LanguageOfPlaceItem(new() { id = "Farm" })} {texts.LanguageOfGameItem(new() { id = "animal" })}";
        }

        Assert.Equal("Farm Cow", Shown(0, SystemLanguage.English));
        Assert.Equal("农场 鱼", Shown(1, SystemLanguage.Chinese));
        // The path ../out would lead to Assets/GameRes/out.csv, which exists here, so following it
        // would show "Outside".
        Assert.DoesNotContain("Outside", Shown(2, SystemLanguage.English));
    }
}
