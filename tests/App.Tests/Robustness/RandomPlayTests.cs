/*
 * Lets a seeded RandomPlayer loose on each app, on Android and off it, as phone and as tablet.
 * Each stretch boots an app of its own, whose store, promotions and chain length follow from its
 * seed, and adds the screens its player saw to a bag that the stretches share. Only when the
 * stretches are over is the bag searched for the screens that chance should have reached.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Ombrix.Tests.Shell;
using Xunit.Abstractions;

namespace Ombrix.Tests.Robustness;

public class RandomPlayTests(ITestOutputHelper output)
{
    private const int ShortStretch = 300, LongestStretch = 7_000;

    /// <summary>From so many actions on, chance is sure to lead everywhere.</summary>
    private const int ThoroughTotal = 500_000;

    private const string Levels = "Assets/GameRes/CloudRes/Level";

    private static readonly string[] Apps = ["merge", "ring", "sticker"];

    /// <summary>Null stands for the one store whose build offers other games while it is under review.</summary>
    private static readonly string?[] Channels =
        ["desktop", Source.TAPTAP, null, Source.HUAWEI, Source.oppo, Source.game4399, Source.XIAOMI, Source.vivo, Source.GP];

    private static readonly string[] MainGames = [nameof(UIGameMerge), nameof(UIGameMergeZuma), nameof(UIGameSticker)];

    /// <summary>All that a button or the start leads to, but for the pack's download, which needs a server.</summary>
    private static readonly string[] OtherScreens =
    [
        nameof(UIPrivacy), nameof(UIHomeMerge), nameof(UIHomeDefault), nameof(UISettingControllerBase), nameof(UILanguage),
        nameof(UIParentGate), nameof(UIShare), nameof(UIGameSplash), nameof(UIMoreAppController), nameof(UIPlaceController),
        nameof(UIPlaceControllerMerge), nameof(UIGuankaController), nameof(UIPopProp), nameof(UIOptionGame),
        nameof(UIOptionImageSelect), nameof(UIGameWin), nameof(UIGameFail), nameof(UIGameMatch), nameof(UIGameWinMatch),
        nameof(UIGameLearn), nameof(UIGameItemList), nameof(UILearnProgress), nameof(UILevelFillColor), nameof(UIGameSelector),
        nameof(UIGameFillColor), nameof(UIColorBoard), nameof(UIColorInput), nameof(UIColorHistory),
    ];

    [Fact]
    public void Nothing_breaks_and_home_is_always_in_reach()
    {
        bool[] both = [false, true];
        var builds = (from app in Apps from android in both from phone in both select (app, android, phone)).ToList();
        var total = LongRun.Actions ?? ShortStretch * builds.Count;
        // Both divisions round up, so at least the total is played and no stretch is longer than
        // LongestStretch. With 12 builds, the default 3,600 gives 1 round of 300 actions each, and
        // 500,000 gives 6 rounds of 6,945.
        var rounds = (total - 1) / (builds.Count * LongestStretch) + 1;
        var actions = (total - 1) / (builds.Count * rounds) + 1;
        var seen = new ConcurrentBag<string>();

        LongRun.ForEach(from seed in Enumerable.Range(LongRun.Seed, rounds) from build in builds select (build, seed), stretch =>
        {
            var ((name, android, phone), seed) = stretch;
            // Declared before the app and so disposed after it: the server is there until the app
            // is gone.
            using var server = new LoopbackServer();
            // Phone and tablet of one seed get neighbouring variants, so just one of them plays
            // with short chains, and on Android they take different entries of Channels: seed 4
            // gives the tablet entry 4 and the phone entry 5.
            var variant = seed + (phone ? 1 : 0);
            var setup = (android ? OnAndroid(variant, server) : new()) with { App = name, Phone = phone, Seed = seed };
            using var app = TestApp.Boot(variant % 2 == 0 ? WithShortChains(setup) : setup);
            var player = new RandomPlayer(app, seed);

            player.Play(actions);

            // Seen is a set, so a stretch adds each name once, and the counts written below are of
            // stretches, not of visits.
            player.Seen.ToList().ForEach(seen.Add);
            var held = new Census(app.Host.Run);
            output.WriteLine($"{stretch} after {actions} actions holds {held}; process {Environment.WorkingSet >> 20} MB");
        });

        output.WriteLine($"Stretches that saw each screen: {string.Join(" ", seen.Order().CountBy(screen => screen))}");
        Assert.Empty(MainGames.Concat(total >= ThoroughTotal ? OtherScreens : []).Except(seen));
    }

    private static AppSetup OnAndroid(int variant, LoopbackServer server)
    {
        // Variants 2, 11, 20 and so on land on the null entry and leave here without the published
        // setup or promotions.
        if (Channels[variant % Channels.Length] is not { } channel)
        {
            return new() { Build = BuildFlags.Android, Channel = Source.HUAWEI };
        }

        var setup = ShellSetup.Published(channel: channel);
        setup.Config["NO_AD_DAY"] = "0";

        // A server answers in real time, so these stretches do not repeat exactly.
        return variant % 4 == 0 ? setup.Promoting(server) : setup;
    }

    /// <summary>Lets chance win a merge game.</summary>
    private static AppSetup WithShortChains(AppSetup setup)
    {
        // The first five fruits become the whole level in three places. Each is cloned because a
        // JsonNode can have only one parent, and these still belong to the parsed file.
        var fruits = JsonNode.Parse(File.ReadAllText($"{Repo.Content}/{Levels}/Fruit.json"))!["items"]!.AsArray();
        var level = new JsonObject { ["items"] = new JsonArray([.. fruits.Take(5).Select(fruit => fruit!.DeepClone())]) };
        Array.ForEach(["Fruit", "Custom", "Zuma"], place => setup.Files[$"{Levels}/{place}.json"] = level.ToJsonString());
        return setup;
    }
}
