namespace Ombrix.Tests.Frame;

public class LanguageTests
{
    private const string AppTable = "Resources/ConfigData/language/language.csv";
    private const string CommonTable = "Resources/ConfigDataCommon/language/language.csv";

    [Fact]
    public void The_first_table_that_has_a_key_answers_and_gaps_are_reported()
    {
        using var app = TestApp.Blank(new()
        {
            Files =
            {
                [AppTable] = "KEY,EN,CN\nboth,app,应用\nshort\ntwice,first,一\ntwice,second,二",
                ["Assets/GameRes/language/language.csv"] = "KEY,CN,EN\nboth,游戏,game\ngame,游戏,game xxx",
                [CommonTable] = "KEY,CN,EN\ngame,通用,common\nshort,通用,common\ncommon,通用,common",
            },
            AllowMissingKeys = true,
        });
        string[] keys = ["both", "game", "common", "twice", "short", "absent", " "];

        Language.main.SetLanguage(SystemLanguage.English);
        Assert.Equal(["app", "game xxx", "common", "first", "0", "0", ""], keys.Select(Language.main.GetString));
        Assert.Equal("game 3", Language.main.GetReplaceString("game", AppCommon.STR_LANGUAGE_REPLACE, "3"));
        Language.main.SetLanguage(SystemLanguage.ChineseTraditional);
        Assert.Equal(["应用", "游戏", "通用", "一", "0", "0", ""], keys.Select(Language.main.GetString));

        Assert.Equal("[NoDefine]common", Language.game.GetString("common"));
        Assert.Equal(["short", "absent", "common"], MissingKeys.All.Select(missing => missing.Key));
        Assert.Contains(app.Warnings, line => line.Contains("\"twice\" twice"));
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

        Assert.Equal(expected, Common.GetAppNameDisplay());
    }
}
