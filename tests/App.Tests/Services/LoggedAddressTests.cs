using System.Text.Json.Nodes;
using Ombrix.Tests.Robustness;
using Ombrix.Tests.Shell;
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

/// <summary>
/// Every host is given a password, every credential and the pack's address a value, and every answer carries addresses with
/// signatures, credentials outside them and lines of its own, or fails with them in its status line and body. Then every
/// road is walked, the store checked, each rating page opened and each of the rarer lines reached, on every platform; the
/// whole log, at every level, must show the hosts, none of those secrets, and each event on one line of a bounded length;
/// without the verbose log, no line may hold a word of the server's.
/// </summary>
public sealed class LoggedAddressTests : IDisposable
{
    private const string Password = "pw-planted";
    private const string Signature = "sig-planted";
    private const string CredentialValue = "credential-planted";
    private const string Token = "tok-planted";
    private const string Forged = "playbox: forged";

    /// <summary>A word that only the server says, in each of its answers: no line of the default log may hold it.</summary>
    private const string ServerWord = "said-by-the-server";

    /// <summary>A warning of the app's own, on a line of its own and coloured on a terminal, as an answer may write it.</summary>
    private const string ForgedLine = $"\n\u001b[31m{Forged} token={Token}\u202e {ServerWord}\u200b\u2066";

    /// <summary>The longest line of a healthy log: two of the longest paths, and the words around them.</summary>
    private const int MostLineLength = 10_000;

    private static readonly string[] Secrets = [Password, Signature, CredentialValue, Token];

    private readonly LoopbackServer server = new();

    public enum Answer
    {
        /// <summary>JSON that each reader takes in part, its fields holding secrets and lines.</summary>
        Readable,

        /// <summary>Text that no reader can take, with secrets and lines.</summary>
        Garbled,

        /// <summary>A refusal whose status line and body echo a signed request.</summary>
        Refused,

        /// <summary>No server at all: every request fails on the way.</summary>
        Unreachable,
    }

    public static TheoryData<string, Answer, bool> Builds()
    {
        string[] builds = ["desktop", "editor", "android xiaomi", "android huawei", "android taptap", "android gp",
            "android oppo", "ios appstore", "store"];
        var cases = new TheoryData<string, Answer, bool>();
        foreach (var build in builds)
        {
            Array.ForEach(Enum.GetValues<Answer>(), answer => cases.Add(build, answer, true));
            Array.ForEach(Enum.GetValues<Answer>(), answer => cases.Add(build, answer, false));
        }

        return cases;
    }

    public void Dispose() => server.Dispose();

    [Theory]
    [MemberData(nameof(Builds))]
    public void No_log_line_shows_a_planted_secret_or_a_line_of_an_answer_and_each_shows_the_real_host(
        string build, Answer answer, bool isVerbose)
    {
        var origin = Origin(answer);
        var signed = $"{origin}/0.png;jsessionid={Signature}?v=1&sign={Signature}#access_token={Signature}";
        server.Otherwise = AnswerOf(answer, signed);
        using var app = TestApp.Boot(Setup(build, origin) with { Verbose = isVerbose });
        app.WaitUntil(() => HomeViewController.main.isActive || app.Shows("BtnAgain"), seconds: 5);
        if (!HomeViewController.main.isActive)
        {
            app.WaitUntil(() => app.Shows("BtnAgain"));
            app.Find<UICloudResController>().GotoMain();
            app.WaitUntil(() => HomeViewController.main.isActive, seconds: 5);
        }

        app.WalkEveryRoad().CheckStore();
        ReachTheRarerLines(app, signed);

        var lines = app.Lines.Select(line => line.Text).ToList();
        var wrong = lines.Where(line => Secrets.Any(line.Contains) || LogLine.HoldsAnyToEscape(line) || line.StartsWith(Forged)
            || line.Length > MostLineLength || (!isVerbose && line.Contains(ServerWord)));
        Assert.True(!wrong.Any(), string.Join("\n", wrong));
        var host = new Uri(answer == Answer.Unreachable ? origin.Replace($"kim:{Password}@", "") : server.Address).Authority;
        Assert.True(!isVerbose || lines.Any(line => line.Contains($"***@{host}/")));
    }

    /// <summary>
    /// What no road leads to: each store's rating page, the checkers and tools that no channel uses, and last the older
    /// reading of the tables of words.
    /// </summary>
    private static void ReachTheRarerLines(TestApp app, string signed)
    {
        foreach (var store in new[] { Source.APPSTORE, Source.TAPTAP, Source.XIAOMI, Source.HUAWEI, "other" })
        {
            AppVersion.main.DoComment(new ItemInfo { source = store });
        }

        AppVersion.main.GotoComment();
        AppVersion.main.GotoToAppstoreApp(AppVersion.OwnStore, $"com.example.other;token={Token}", "", signed);
        WebAddress.Open($"ftp://kim:{Password}@h/?sign={Signature}");
        AudioPlay.main.PlayUrl(signed);
        AppVersionHuawei.main.StartParseVersionOld();
        AppVersionHuawei.main.StartParseVersionWeixinJsonFile();
        new MoreAppParser().startParserAppList(signed);
        new FileDownload().Download(signed, $"{app.DataFolder}/download.bin");
        UI.Instantiate(UI.FindTemplate<UIAdBanner>(UIAdBanner.PREFAB_UIAdBanner)!, DataApp.main.mainCanvas.Object);
        var checks = new List<Task> { CheckPackTwice() };
        foreach (var checker in new AppVersionBase[] { new AppVersionXiaomi(), new AppVersionOppo(), new AppVersionVivo() })
        {
            var finished = new TaskCompletionSource();
            checker.callbackFinished = _ => finished.TrySetResult();
            checker.StartParseVersion();
            checks.Add(finished.Task);
        }

        app.WaitUntil(() => checks.All(task => task.IsCompleted), seconds: 5).Settle();
        Language.main.InitOld();

        // The second begins by naming what the first was answered.
        static async Task CheckPackTwice()
        {
            await CloudRes.main.CheckVersion();
            await CloudRes.main.CheckVersion();
        }
    }

    /// <summary>Every host at the origin, every credential planted, and the pack at a signed address of it.</summary>
    private static AppSetup Setup(string build, string origin)
    {
        var (system, channel) = build.Split(' ') switch
        {
            ["desktop"] => (BuildFlags.Desktop, null),
            ["editor"] => (BuildFlags.Desktop with { IsEditor = true }, null),
            ["store"] => (new BuildFlags(TargetSystem.WindowsStore), null),
            [var name, var store] => (new BuildFlags(Enum.Parse<TargetSystem>(name, ignoreCase: true)), store),
            _ => throw new ArgumentException(build),
        };
        var setup = new AppSetup
        {
            Build = system,
            Channel = channel,
            Consented = true,
            Verbose = true,
            Config =
            {
                ["CloudRes"] = new JsonObject
                {
                    ["url"] = $"{origin}/pack.zip;jsessionid={Signature}?sign={Signature}",
                    ["version"] = $"1.0 password={Token}",
                },
            },
        };
        setup = Enum.GetValues<Host>().Aggregate(setup, (sofar, host) => sofar.WithSetting(host, origin));
        setup = PlantedTexts().Aggregate(setup, (sofar, file) =>
            sofar.WithFile(file, $"{File.ReadAllText($"{Repo.Content}/{file}")}\nPLANTED,password={Token},token={Token}\n"));
        return Enum.GetValues<Credential>()
            .Aggregate(setup, (sofar, credential) => sofar.WithSetting(credential, CredentialValue));
    }

    /// <summary>The packaged texts that a verbose line quotes whole: the app's table of words and the privacy texts.</summary>
    private static IEnumerable<string> PlantedTexts() =>
        Directory.GetFiles($"{Repo.Content}/Resources/ConfigDataCommon/Privacy", "*.txt")
            .Select(file => Path.GetRelativePath(Repo.Content, file).Replace('\\', '/'))
            .Append("Resources/AppCommon/language/language.csv");

    /// <summary>The server's address with a user and password; for no server, that of one that has stopped.</summary>
    private string Origin(Answer answer)
    {
        var address = server.Address;
        if (answer == Answer.Unreachable)
        {
            using var stopped = new LoopbackServer();
            address = stopped.Address;
        }

        return address.Replace("://", $"://kim:{Password}@");
    }

    private static LoopbackAnswer AnswerOf(Answer answer, string signed) => answer switch
    {
        Answer.Readable => new(Readable(signed).ToJsonString()),
        Answer.Garbled => new($"9.9{ForgedLine} <html> Authorization: Bearer {Token} {signed}"),
        _ => new($$"""{"error":"bad token","token":"{{Token}}"}{{ForgedLine}}""")
        {
            Status = 401,
            Reason = $"{ServerWord}; Unauthorized X-Amz-Signature={Signature} with Bearer {Token}; X-Api-Key:{Token}; "
                + $"Authorization: token {Token}; password = {Token}",
        },
    };

    /// <summary>An answer that each reader takes in part: a version, a list of apps, a store's lookup, the store API's.</summary>
    private static JsonObject Readable(string signed) => new()
    {
        ["version"] = "9.9" + ForgedLine,
        ["access_token"] = Token,
        ["country"] = "France" + ForgedLine,
        ["message"] = $"Authorization: Bearer {Token}",
        ["app"] = new JsonArray(Listed(signed)),
        ["results"] = new JsonArray(new JsonObject { ["version"] = "9.9" + ForgedLine, ["trackViewUrl"] = signed }),
        ["appInfo"] = new JsonObject { ["versionNumber"] = "9.9" + ForgedLine, ["releaseState"] = 0, ["icon"] = signed },
    };

    /// <summary>A promoted app whose pictures and pages are all at the signed address.</summary>
    private static JsonObject Listed(string signed)
    {
        var entry = ShellSetup.Entry(0, signed);
        entry["URL"] = new JsonObject { ["android"] = signed, ["ios"] = signed };
        return entry;
    }
}
