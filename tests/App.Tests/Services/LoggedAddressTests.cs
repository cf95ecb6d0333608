using System.Text.Json.Nodes;
using Ombrix.Tests.Robustness;
using Ombrix.Tests.Shell;
using static Ombrix.Tests.Services.ServiceSetup;

namespace Ombrix.Tests.Services;

/// <summary>
/// Every host is given a password, every credential a value, and every answer addresses with signatures; the whole log, at
/// every level, must then show the hosts and none of those.
/// </summary>
public sealed class LoggedAddressTests : IDisposable
{
    private const string Password = "pw-planted";
    private const string Signature = "sig-planted";
    private const string CredentialValue = "credential-planted";

    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(TargetSystem.Android, "xiaomi")]
    [InlineData(TargetSystem.Android, "huawei")]
    [InlineData(TargetSystem.Android, "taptap")]
    [InlineData(TargetSystem.Android, "gp")]
    [InlineData(TargetSystem.IOS, "appstore")]
    public void No_log_line_shows_a_planted_secret_and_each_shows_the_real_host(TargetSystem system, string channel)
    {
        var origin = server.Address.Replace("://", $"://kim:{Password}@");
        var signed = $"{origin}/0.png?v=1&sign={Signature}#access_token={Signature}";
        server.Otherwise = new(Answer(signed).ToJsonString());
        var setup = new AppSetup { Build = new(system), Channel = channel, Consented = true, Verbose = true };
        setup = Enum.GetValues<Host>().Aggregate(setup, (sofar, host) => sofar.WithSetting(host, origin));
        setup = Enum.GetValues<Credential>()
            .Aggregate(setup, (sofar, credential) => sofar.WithSetting(credential, CredentialValue));

        using var app = TestApp.AtHome(setup);
        app.WalkEveryRoad().CheckStore();

        var lines = app.Lines.Select(line => line.Text).ToList();
        Assert.All([Password, Signature, CredentialValue], secret => Assert.DoesNotContain(lines, line => line.Contains(secret)));
        var host = new Uri(server.Address).Authority;
        Assert.Contains(lines, line => line.Contains($"***@{host}/"));
    }

    /// <summary>An answer that each reader takes in part: a version, a list of apps, a store's lookup.</summary>
    private static JsonObject Answer(string signed) => new()
    {
        ["version"] = "9.9",
        ["app"] = new JsonArray(Listed(signed)),
        ["results"] = new JsonArray(new JsonObject { ["version"] = "9.9", ["trackViewUrl"] = signed }),
        ["appInfo"] = new JsonObject { ["versionNumber"] = "9.9", ["releaseState"] = 0, ["icon"] = signed },
    };

    /// <summary>A promoted app whose pictures and pages are all at the signed address.</summary>
    private static JsonObject Listed(string signed)
    {
        var entry = ShellSetup.Entry(0, signed);
        entry["URL"] = new JsonObject { ["android"] = signed, ["ios"] = signed };
        return entry;
    }
}
