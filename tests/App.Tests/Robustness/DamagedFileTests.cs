/*
 * Boots the app with one damaged file at a time and walks every road in it. A content file is
 * damaged in the setup before the boot, a user's file between two runs, after a first walk has had
 * the chance to write it. Tolerant makes the setup for a store, and AssertSurvivesOrNames gives
 * the verdict for both. A last test takes away the whole user folder instead.
 */
using Ombrix.Tests.Shell;

namespace Ombrix.Tests.Robustness;

/// <summary>With any file damaged, the app goes on without it or ends with one line that names it.</summary>
public class DamagedFileTests
{
    private static readonly string[] OneOfEachKind =
    [
        "Resources/ConfigData/config/config_common.json",
        "Resources/ConfigData/config/endpoints.json",
        "Resources/ConfigData/config/identity.json",
        "Resources/ConfigData/language/language.csv",
        "Resources/ConfigData/Color/Color.json",
        "Resources/ConfigData/Prefab/ConfigPrefabAppCommon.json",
        "Resources/ConfigData/Prefab/ConfigPrefabApp.json",
        "Resources/ConfigData/Image/ImageResAppCommon.json",
        "Resources/ConfigDataCommon/Privacy/PrivacyPolicy_ombrix_en.txt",
        "Resources/AppCommon/colorboard/colorpacks.json",
        "Resources/App/Prefab/Game/Merge/GameMerge.prefab",
        "Resources/AppCommon/Audio/BtnClick.wav",
        "Resources/Shader/Ombrix/ImageCircle.sksl",
        "Script/Resources/Prefab/UIKit/UISprite.prefab",
        "Assets/GameData/adconfig/ad_config_android_hd.json",
        "Assets/GameRes/place/place_list.json",
        "Assets/GameRes/language/language.csv",
        "Assets/GameRes/CloudRes/Level/Fruit.json",
        "Assets/GameRes/CloudRes/Image/Fruit/blueberry.png",
        "Assets/GameRes/CloudRes/Image/FillColor/draw/Whale.png",
        "Assets/GameRes/CloudRes/Image/FillColor/mask/Whale.png",
        "apps/sticker/Assets/GameRes/CloudRes/Level/Outdoors.json",
    ];

    [Fact]
    public void A_damaged_file_of_the_content_is_survived_or_named()
    {
        // A long run crosses every file with its builds and faults. A short one takes a sample of
        // files and only the first build of each, so the order in BuildsThatMayRead matters.
        var cases = from file in LongRun.DamagesEveryFile ? EveryFile() : OneOfEachKind
                    from build in BuildsThatMayRead(file).Take(LongRun.DamagesEveryFile ? int.MaxValue : 1)
                    from damage in Damage.For(file)
                    select (file, damage, build);

        LongRun.ForEach(cases, each =>
        {
            // "apps/sticker/Assets/GameRes/x.json" splits into three parts, the last being
            // "Assets/GameRes/x.json": the app sees an overlay's file under the path without its
            // prefix.
            var path = each.file.Split('/', 3) is ["apps", _, var inOverlay] ? inOverlay : each.file;
            var setup = Tolerant(each.build.Store) with { App = each.build.App };
            // Reads the real file but puts the damaged bytes only into the setup, so the
            // repository's content stays as it is.
            setup.Files[path] = each.damage.Apply(File.ReadAllBytes($"{Repo.Content}/{each.file}"));
            using var app = TestApp.Boot(setup);

            AssertSurvivesOrNames(app, path);
        });
    }

    [Theory]
    [InlineData("settings.json", null)]
    [InlineData("settings.json", Source.TAPTAP)]
    [InlineData("cache/Color.db", null)]
    [InlineData("cache/Color.db", Source.HUAWEI)]
    [InlineData("cache/color/Whale.png", null)]
    [InlineData("cache/CustomImage/blueberry.png", null)]
    public void A_damaged_file_of_the_user_is_survived(string file, string? store) => LongRun.ForEach(Damage.For(file), damage =>
    {
        // The first walk has to come before the damage, since the file must exist to be read and
        // spoiled.
        using var app = TestApp.Boot(Tolerant(store)).WalkEveryRoad();
        var path = $"{app.DataFolder}/{file}";
        (GameData.main.speed, GameData.main.bounce, GameData.main.rotation) = (1, 1, 1);
        foreach (var place in Enumerable.Range(0, LevelManager.main.placeTotal))
        {
            (LevelManager.main.placeLevel, LevelManager.main.gameLevel, LevelManager.main.gameLevelFinish) = (place, 0, 0);
        }

        // The damage is done while no run is active, so the next one meets it on starting.
        app.Restart(meanwhile: () => File.WriteAllBytes(path, damage.Apply(File.ReadAllBytes(path))));

        AssertSurvivesOrNames(app, file);
        // Stricter than for content: a damaged file of the user may not end the app, not even with
        // a line that names it.
        Assert.Null(app.ExitCode);
        if (store != Source.TAPTAP)
        {
            Assert.NotEmpty(DBColor.main.GetAllItem());
        }
    });

    [Fact]
    public void A_user_folder_that_cannot_be_written_gives_one_warning_and_every_road_still_plays()
    {
        using var folder = new TempFolder();
        // The parent of this path is an ordinary file, so the folder cannot be created, whatever
        // rights the user running the tests has.
        var blocked = Path.Combine(folder.Write("file", ""), "data");

        using var app = TestApp.AtHome(new() { Adjust = run => run with { DataFolder = blocked } }).WalkEveryRoad();

        Assert.Null(app.ExitCode);
        Assert.Contains("cannot be written", Assert.Single(app.Host.LinesOf(LogLevel.Warning)));
    }

    /// <summary>Of the pictures, the first of each folder.</summary>
    private static IEnumerable<string> EveryFile() => Directory.GetFiles(Repo.Content, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(Repo.Content, file).Replace('\\', '/')).Order()
        .DistinctBy(file => Path.GetExtension(file) is ".png" or ".jpg" ? Path.GetDirectoryName(file) : file);

    /// <summary>
    /// The first build listed is the only one tried in a short run. An overlay's file is tried with
    /// its own app alone, as in "apps/sticker/...", which gives sticker on the desktop.
    /// </summary>
    private static (string App, string? Store)[] BuildsThatMayRead(string file) => file.Split('/') switch
    {
        ["apps", var app, ..] => [(app, null)],
        [_, "ConfigData", "Prefab", _] => [("merge", Source.TAPTAP), ("merge", null), ("sticker", null)],
        [_, _, "adconfig" or "app_center", ..] => [("merge", Source.TAPTAP), ("sticker", Source.oppo)],
        _ => [("merge", null), ("sticker", null), ("merge", Source.TAPTAP)],
    };

    /// <summary>The desktop, or an Android build for a store. One of them offers colouring while it is under review.</summary>
    private static AppSetup Tolerant(string? store)
    {
        AppSetup setup = store switch
        {
            null => new(),
            Source.HUAWEI => new() { Build = BuildFlags.Android, Channel = store },
            _ => ShellSetup.Published(channel: store) with { Config = new() { ["NO_AD_DAY"] = "0" } },
        };
        return setup with { AllowFatal = true, AllowMissingKeys = true, Adjust = run => run with { Width = 256, Height = 192 } };
    }

    /// <summary>
    /// Walks the app once more. If it has ended, there must be exactly one fatal line, and it must
    /// contain the file's name without extension, such as "Color" for Color.json.
    /// </summary>
    private static void AssertSurvivesOrNames(TestApp app, string file)
    {
        if (app.WalkEveryRoad().ExitCode is not null)
        {
            Assert.Contains(Path.GetFileNameWithoutExtension(file), Assert.Single(app.Host.LinesOf(LogLevel.Fatal)));
        }

        // The headless host only lists its sounds; speakers would decode them.
        var mixer = new Mixer();
        app.Machine.Sound.Voices.DistinctBy(voice => voice.Clip.Name).ToList().ForEach(mixer.Add);
        // Mixing makes the clips decode here, so one that throws fails the case.
        mixer.Mix(new float[Mixer.SampleRate]);
        // Text taken from a damaged file must not break a log entry into several lines.
        Assert.All(app.Lines, line => Assert.DoesNotContain('\n', line.Text));
    }
}
