/*
 * Checks the screenshot maker from two sides. Command-line runs go through Capture, which swaps in
 * a short device list, runs the "screenshots" job in a Workshop and leaves pictures in its
 * temporary folder to be measured and compared. The other tests boot the app with Maker, then
 * drive UIScreenShotController directly or by tapping buttons, and look at the screen, its status
 * text or the files under the app's output folder. xUnit builds a new instance for each test case,
 * so _shop and its folder start fresh and go away in Dispose.
 */
using System.Text.Json.Nodes;
using Ombrix.Tools;
using static Ombrix.Tests.Tools.Workshop;

namespace Ombrix.Tests.Tools;

public sealed class ScreenshotTests : IDisposable
{
    private static readonly AppSetup Maker = new() { Build = BuildFlags.ToolPlayer, Tools = new DeveloperTools() };

    private readonly Workshop _shop = new();

    public void Dispose() => _shop.Dispose();

    [Fact]
    public void A_short_run_writes_the_tree_at_the_exact_sizes_and_keeps_what_was_there()
    {
        // Stands where the run would put its English banner; the last assertion reads the same
        // path back to see that the bytes survived.
        _shop.Folder.Write($"{Output}/adhome/shu/en/ad_home_256x125.png", "chosen by hand");

        Assert.Equal(0, Capture(_shop, devices =>
        {
            devices.CreateDeviceItem("big", 270, 480, SystemLanguage.English, isMain: true, isHd: false);
            devices.CreateDeviceItem("small", 135, 240, SystemLanguage.English, isMain: false, isHd: false);
            devices.CreateCopyRight();
            devices.CreateDevice("icon", 256, 256, isBoth: false, isMain: true);
            devices.CreateDevice("adhome", 256, 125, isBoth: true, isMain: true);
        }));

        Assert.Empty(_shop.Complaints);
        AssertDistinct(new(270, 480), Pages("big/{0}.jpg"));
        AssertDistinct(new(135, 240), [.. Pages("small/{0}.jpg"), .. Pages("small/png/{0}.png")]);
        AssertDistinct(new(750, 1334), $"{Output}/copyright/huawei.png", $"{Output}/copyrighthd/huawei.png");
        AssertDistinct(new(256, 256), $"{Sources}/icon/icon.jpg", $"{Sources}/iconhd/icon.jpg");
        var banner = $"{Output}/adhome/shu/cn/ad_home_256x125.png";
        AssertDistinct(new(256, 125), banner, banner.Replace("/shu/", "/heng/"));
        // In a PNG the signature takes 8 bytes, the header chunk's length and type 8 more, width
        // and height another 8 and the bit depth 1, so the colour type is byte 25.
        const int ColourTypeOffset = 25, RgbWithoutAlpha = 2;
        Assert.Equal(RgbWithoutAlpha, _shop.Read(banner)[ColourTypeOffset]);
        Assert.Equal("chosen by hand"u8.ToArray(), _shop.Read(banner.Replace("/cn/", "/en/")));

        string[] Pages(string file) =>
            [.. Enumerable.Range(1, 5).Select(n => $"{Output}/screenshot/shu/en/{string.Format(file, n)}")];
    }

    [Theory]
    [InlineData("merge")]
    [InlineData("ring")]
    [InlineData("sticker")]
    public void Every_app_has_all_its_pages_and_a_seed_gives_the_same_pictures(string app)
    {
        // Both workshops run with the seed that Options sets, so two separate runs must agree byte
        // for byte.
        using var again = new Workshop();
        foreach (var shop in new[] { _shop, again })
        {
            var status = Capture(shop, app: app, list: devices => Array.ForEach(["weibo", "icon", "adhome"], name =>
                devices.CreateDeviceItem(name, 225, 150, SystemLanguage.Chinese, isMain: true, isHd: false)));
            Assert.Empty(shop.Complaints);
            Assert.Equal(0, status);
        }

        // Five pages for weibo and one each for icon and adhome make seven.
        Assert.Equal(7, _shop.FilesIn("out").Count);
        Assert.All(_shop.FilesIn("out"), file => Assert.Equal(_shop.Read($"out/{file}"), again.Read($"out/{file}")));
        AssertDistinct(new(225, 150), [.. _shop.FilesIn("out").Select(file => $"out/{file}")]);
    }

    [Fact]
    public void A_page_that_is_never_ready_fails_the_run()
    {
        // The overlay folder comes before the real content, so this prefab with a bare UIShotBase
        // takes the place of the icon page and never reports itself ready.
        _shop.Folder.Write("overlay/Resources/UIIconMerge.prefab", """{ "components": { "UIShotBase": {} } }""");

        Assert.Equal(1, Capture(_shop, devices => devices.CreateDevice("icon", 64, 64, isBoth: false, isMain: true)));

        Assert.Contains("icon.jpg: IconViewController was not ready", Assert.Single(_shop.Complaints));
    }

    /// <summary>
    /// The weibo picture is 450 by 300. Each case is one pixel off on one side while the other side
    /// fits, so a check that is content with one matching side fails here.
    /// </summary>
    [Theory]
    [InlineData(451, 300)]
    [InlineData(450, 299)]
    public void A_picture_of_another_size_is_resized_even_when_one_side_fits(int width, int height)
    {
        using var app = TestApp.Boot(Maker);
        var maker = UIScreenShotController.main;
        maker.GotoDevice(maker.FindDeviceByName("weibo"));
        app.Wait(1);

        // This has to follow GotoDevice and the wait, so that the screen no longer has the
        // device's size when DoSave takes the picture.
        Screen.SetResolution(width, height);
        maker.DoSave();

        Assert.Equal(new Vector2(450, 300), LoadTexture.LoadFromFile(Assert.Single(Written(app)))!.Size);
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("104123", "104123")]
    public void The_certificate_prints_the_configured_id_or_leaves_its_line_blank(string? id, string printed)
    {
        const string Platform = "Resources/ConfigData/config/config_android.json";
        var config = JsonNode.Parse(File.ReadAllText($"{Repo.Content}/{Platform}"))!;
        // With no id the APPID object stays but has no "huawei" key, which is the case that must
        // print an empty line. The edited config is handed over in memory, so the real file is
        // left as it is.
        config["APPID"] = id is null ? new JsonObject() : new JsonObject { ["huawei"] = id };
        using var app = TestApp.Boot(Maker with { Files = new() { [Platform] = config.ToJsonString() } });
        var maker = UIScreenShotController.main;

        maker.GotoDevice(maker.FindDeviceByName("copyright"));

        Assert.Equal(printed, app.Wait(1).Find<UICopyRightHuawei>().textAppId.Text);
    }

    [Fact]
    public void Resized_devices_take_their_pictures_from_a_device_of_their_shape()
    {
        using var app = TestApp.Boot(Maker);
        var maker = UIScreenShotController.main;

        Assert.Equal(42, maker.listDevice.Count);
        // Distinct folds the entries that repeat a pair, for instance in another language. Both
        // directions of a pair shrink by nearly the same factor: 1080 / 1242 and 1920 / 2208 are
        // each about 0.87.
        Assert.Equal(
            ["ipad 1536 < ipadpro 2048", "ipad 2048 < ipadpro 2732", "1080p 1080 < iphone 1242", "1080p 1920 < iphone 2208"],
            maker.listDevice.Where(device => !device.isMain).Select(device => (To: device, From: maker.GetMainDevice(device)!))
                .Select(pair => $"{pair.To.name} {pair.To.width} < {pair.From.name} {pair.From.width}").Distinct());
    }

    [Fact]
    public void The_buttons_walk_the_pages_and_devices_and_work_over_a_pop_up()
    {
        using var app = TestApp.Boot(Maker);
        var maker = UIScreenShotController.main;

        // Stepping back from the opening page wraps round to the fifth.
        Assert.StartsWith("dev:ipadpro lan:cn shot:5 deviceinfo:w=2048 h=2732 screen:w=2048 h=2732", After("BtnPagePre"));
        Assert.Contains("合一合", app.Texts());
        // The next device is the same ipadpro in English; the page number stays at 5 while the
        // texts change language.
        Assert.StartsWith("dev:ipadpro lan:en shot:5", After("BtnDeviceNext"));
        Assert.Contains("Merge", app.Texts());

        // BtnWeibo has to return to the first page: stepping back from there gives 5, whereas from
        // the earlier page 5 it would give 4. The wait lets the pop-up open, so the taps that
        // follow are made with it on screen.
        app.Tap("BtnWeibo").Tap("BtnPagePre").Wait(10).Snapshot("screenshot-maker");
        AppSceneBase.main.LayOut();
        Assert.True(app.Shows<UIPopProp>());
        Assert.StartsWith("dev:weibo lan:en shot:5", After("BtnEnglish", "BtnSave"));
        // Shot 5 is saved as 4.jpg, as weibo file names count from zero.
        Assert.Equal("4.jpg", Path.GetFileName(Assert.Single(Written(app))));
        Assert.StartsWith("dev:icon lan:cn shot:1", After("BtnIcon", "BtnPageNext"));

        // Clearing first removes 4.jpg, which would otherwise be listed beside the two sheets.
        // BtnSave being on show is taken as the sign that saving is over.
        app.Tap("BtnClear").Tap("BtnCopyRight").WaitUntil(() => app.Shows("BtnSave"), seconds: 20);
        Assert.Equal(["huawei.png", "huawei.png"], Written(app).Select(Path.GetFileName));

        string After(params string[] buttons)
        {
            Array.ForEach(buttons, button => app.Tap(button));
            return maker.textScreen.text;
        }
    }

    /// <summary>
    /// The name becomes the last step of the path to clear, under Playbox/Merge. Followed
    /// literally, ".." would clear all of Playbox and "." all of Merge, so in each case the kept
    /// file lies just where a careless delete would reach.
    /// </summary>
    [Theory]
    [InlineData("merge", "Merge/ring/kept.txt")]
    [InlineData("..", "kept.txt")]
    [InlineData(".", "Merge/ring/kept.txt")]
    public void Clearing_leaves_what_is_not_this_apps_output(string appName, string other)
    {
        using var app = TestApp.Boot(Maker with { Config = new JsonObject { ["APP_NAME_KEYWORD"] = appName } });
        FileUtil.CreateDir($"{app.OutFolder}/ProjectOutPut/Playbox/Merge/merge");
        AtomicFile.Write($"{app.OutFolder}/ProjectOutPut/Playbox/{other}", "");

        app.Tap("BtnClear");

        // Written lists files and not folders, so the one entry left is the kept file, whether or
        // not the empty merge folder is still there.
        Assert.Single(Written(app));
    }

    [Fact]
    public void The_longest_screens_leave_room_for_a_pop_up()
    {
        using var app = TestApp.Boot(Maker);
        var maker = UIScreenShotController.main;
        // Set before GotoDevice, which keeps the page index, so that each device opens on the page
        // with the pop-up.
        maker.indexScreenShot = 3;
        foreach (var device in maker.listDevice.Where(each => each is { name: "iphone_6_5", lan: SystemLanguage.English }))
        {
            maker.GotoDevice(device.index);
            var parts = app.Wait(9).Find<UIPopProp>().Object.GetAllInChildren<Image>().Where(part => part.Sprite is not null);
            // Testing the lowest and highest corner of a part is enough, as its bounds are a
            // rectangle.
            Assert.All(parts.SelectMany(part => new[] { part.Bounds.Min, part.Bounds.Max }), corner =>
                Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(corner), $"{corner} is outside {Screen.Size}"));
        }
    }

    [Fact]
    public void The_tools_own_scene_opens_the_maker_without_screenshot_mode()
    {
        using var app = TestApp.Boot(Maker with
        {
            Build = BuildFlags.Desktop,
            Adjust = options => options with { Scenes = [ScreenShotScene.ScenePath] },
        });

        // The build here is Desktop, so it is the scene itself that must bring up the maker over
        // the game.
        Assert.True(app.Settle().Shows<UIGameMerge>() && app.Shows("BtnSaveAuto") && !Device.main.isScreenShot);
    }

    private static string[] Written(TestApp app) => Directory.GetFiles(app.OutFolder, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Returns the exit status. The list is replaced just before the first scene, so the run works
    /// through the few devices of the test and not the app's full list.
    /// </summary>
    private static int Capture(Workshop shop, Action<ScreenDeviceInfo> list, string app = AppBoot.DefaultApp) =>
        shop.Execute(new(Job: "screenshots"), shop.Options(app, () =>
        {
            ScreenDeviceInfo.main.listDevice.Clear();
            list(ScreenDeviceInfo.main);
        }));

    private void AssertDistinct(Vector2 size, params string[] files)
    {
        // Reads from _shop alone; a second workshop has to be compared with it separately.
        Assert.All(files, file => Assert.Equal(size, _shop.Load(file).Size));
        // Byte arrays compare by reference, so the contents are turned into strings, which compare
        // by value.
        Assert.Distinct(files.Select(file => Convert.ToBase64String(_shop.Read(file))));
    }
}
