/*
 * Checks what Config holds after a start, and how a start ends when a required file is unusable.
 * Each test describes its app in options: Files replaces a whole file by path, Config sets single
 * entries, and Channel, Phone and Locale set the surroundings. Config.main is read only once the
 * app exists. The failing starts need AllowFatal and are judged by exit code and logged line.
 */
namespace Ombrix.Tests.Frame;

public class ConfigTests
{
    /// <summary>
    /// A constant, because it also serves as an attribute argument below.
    /// </summary>
    private const string PhoneFile = "Resources/ConfigData/config/config_android.json";

    [Theory]
    [InlineData("merge", "Merge")]
    [InlineData("ring", "MergeZuma")]
    [InlineData("sticker", "sticker")]
    public void Each_app_is_a_childrens_app_with_its_own_game_and_no_host(string name, string gameType)
    {
        using var app = TestApp.Boot(new() { App = name });
        var config = Config.main;

        Assert.Equal((gameType, "desktop", true), (config.GameTypeName, config.channel, config.APP_FOR_KIDS));
        // The joined text is empty only if all four addresses are.
        Assert.Equal("", config.urlCloudRes + config.urlVersionCloudRes + config.shareAppUrl + AppCommon.urlAdConfig);
    }

    /// <summary>
    /// The rows differ by one thing at a time. Once reviewed, xiaomi and huawei drop to 0 while
    /// vivo keeps its 5; gp_aab and 4399 get 0 even before review. An empty setting counts as 1
    /// day, one that is not a number as 0.
    /// </summary>
    [Theory]
    [InlineData("5", "xiaomi", false, 5)]
    [InlineData("5", "xiaomi", true, 0)]
    [InlineData("5", "huawei", true, 0)]
    [InlineData("5", "vivo", true, 5)]
    [InlineData("5", "gp_aab", false, 0)]
    [InlineData("5", "4399", false, 0)]
    [InlineData("", "xiaomi", false, 1)]
    [InlineData("soon", "xiaomi", false, 0)]
    public void Ad_free_days_depend_on_store_and_review(string configured, string channel, bool reviewed, int days)
    {
        using var app = TestApp.Blank(new()
        {
            Channel = channel,
            Config = { ["NO_AD_DAY"] = configured },
            Stored = { ["app_check_finished"] = reviewed ? 1 : 0 },
        });

        Assert.Equal(days, Config.main.NO_AD_DAY);
    }

    [Fact]
    public void Stores_and_share_platforms_come_from_the_platform_file()
    {
        using var app = TestApp.Blank(new()
        {
            Phone = true,
            Channel = "huawei",
            Files =
            {
                [PhoneFile] = """
                    {
                      "APPID": { "xiaomi": "11", "huawei": 22 },
                      "SHARE": {
                        "HAVE_SHARE": true,
                        "weibo": { "id": "own", "key": "own key" },
                        "platform": [
                          { "source": "qq", "id": "0", "key": "0" },
                          { "source": "weixin", "id": "w", "key": "wk" },
                          { "source": "weibo", "id": "listed", "key": "listed key" }
                        ]
                      }
                    }
                    """,
            },
        });
        var config = Config.main;

        Assert.Equal(["xiaomi=11", "huawei=22"], config.listAppStore.Select(store => $"{store.source}={store.appid}"));
        // The app's own id follows the channel, here huawei, whose bare number 22 is read as text.
        // A store that is not listed gives "0".
        Assert.Equal(("22", "0"), (config.appId, config.GetAppId("vivo")));
        // The qq entry drops out with its id and key of "0", weixin brings weixinfriend along, and
        // email and sms follow without being listed.
        Assert.Equal(["weixin", "weixinfriend", "weibo", "email", "sms"], config.listSharePlatform.Select(each => each.source));
        // The key in the separate weibo block wins over the one in the platform list, and
        // weixinfriend uses weixin's.
        Assert.Equal(["wk", "own key", "0"], new[] { "weixinfriend", "weibo", "qq" }.Select(config.GetShareAppKey));

        Assert.True(config.isHaveShare);
        // Parsing again changes the same Config object, so the variable taken earlier shows the
        // new state.
        config.ReParseJson(isHd: true);
        Assert.False(config.isHaveShare);
    }

    /// <summary>
    /// The locale decides only between the desktop rows; oppo gets the file without _en in English
    /// too.
    /// </summary>
    [Theory]
    [InlineData("desktop", "en", "PrivacyPolicy_ombrix_en.txt")]
    [InlineData("desktop", "zh", "PrivacyPolicy_ombrix.txt")]
    [InlineData("oppo", "en", "PrivacyPolicy_ombrix.txt")]
    [InlineData("xiaomi", "zh", "PrivacyPolicy_ombrix.txt")]
    public void The_privacy_texts_that_are_named_exist(string channel, string locale, string policy)
    {
        using var app = TestApp.Boot(new() { Channel = channel, Locale = locale });

        Assert.Equal(policy, Config.main.PrivacyPolicy);
        Assert.All(
            [policy, Config.main.PrivacyDataGuide],
            file => Assert.True(FileUtil.FileIsExist($"ConfigDataCommon/Privacy/{file}")));
    }

    /// <summary>
    /// The contents range from empty or cut-off text to valid JSON of the wrong shape, so a file
    /// that merely parses is not enough.
    /// </summary>
    [Theory]
    [InlineData("Resources/ConfigData/config/config_common.json", "{ \"APP_TYPE\": ")]
    [InlineData(PhoneFile, "[]")]
    [InlineData("Resources/ConfigData/config/identity.json", "{}")]
    [InlineData("Resources/ConfigData/config/identity.json", """{ "name": "Playbox", "version": 1 }""")]
    [InlineData("Resources/ConfigData/config/identity.json", """{ "nmae": "Playbox" }""")]
    [InlineData("Assets/GameData/common/channel.json", "")]
    [InlineData("Resources/ConfigData/language/language.csv", "")]
    [InlineData("Resources/ConfigDataCommon/language/language.csv", "not a table")]
    public void An_unreadable_required_file_ends_the_start_with_one_line_that_names_it(string file, string content)
    {
        using var app = TestApp.Boot(new() { Phone = true, Files = { [file] = content }, AllowFatal = true });

        Assert.Equal(2, app.ExitCode);
        // The message names the file without its first folder:
        // Resources/ConfigData/config/identity.json appears as ConfigData/config/identity.json.
        // Assert.Single also rejects any further line.
        Assert.Contains(file[(file.IndexOf('/') + 1)..], Assert.Single(app.Lines).Text);
    }

    [Theory]
    [InlineData("Mergee")]
    [InlineData("")]
    public void An_app_type_without_a_home_ends_the_start_with_one_line(string type)
    {
        using var app = TestApp.Boot(new() { Config = { ["APP_TYPE"] = type }, AllowFatal = true });

        Assert.Equal(2, app.ExitCode);
        Assert.Equal($"ConfigData/config/config_common.json: \"APP_TYPE\" is \"{type}\", an app type without a home",
            Assert.Single(app.Lines).Text);
    }
}
