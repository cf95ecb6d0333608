using System.Text.Json.Nodes;

namespace Ombrix.Tests.Services;

/// <summary>Shorthands for the tests of the platform services.</summary>
public static class ServiceSetup
{
    /// <summary>In a table of answers: the server sends the start of a body and then nothing.</summary>
    public const string Stalls = "<stalls>";

    /// <summary>In a table of answers: status 500.</summary>
    public const string Fails = "<fails>";

    /// <summary>In a table of answers: the server hangs up in the middle.</summary>
    public const string HangsUp = "<hangs up>";

    public static AppSetup OnAndroid(string channel = "xiaomi") =>
        new() { Build = BuildFlags.Android, Channel = channel, Consented = true };

    /// <summary>A later start, after the store's review has passed.</summary>
    public static AppSetup Reviewed(this AppSetup setup) =>
        setup with { Stored = new(setup.Stored) { [AppVersion.STRING_KEY_APP_CHECK_FINISHED] = true } };

    public static AppSetup WithFile(this AppSetup setup, string path, string text) =>
        setup with { Files = new(setup.Files) { [path] = text } };

    public static AppSetup WithVersion(this AppSetup setup, string version) =>
        setup.WithFile($"Resources/{AppIdentity.SettingsFile}", new JsonObject { ["version"] = version }.ToJsonString());

    public static AppSetup WithSetting(this AppSetup setup, Enum setting, string value) =>
        setup with { Environment = new(setup.Environment) { [Endpoints.VariableOf(setting)] = value } };

    public static AppSetup WithHosts(this AppSetup setup, LoopbackServer server, params Host[] hosts) =>
        hosts.Aggregate(setup, (sofar, host) => sofar.WithSetting(host, server.Address));

    /// <summary>
    /// The answer that a row of a table stands for. For one that stalls, the running app's patience is cut short.
    /// </summary>
    public static LoopbackAnswer Answer(string row)
    {
        if (row == Stalls)
        {
            WebClient.main.Patience = TimeSpan.FromSeconds(2);
        }

        return row switch
        {
            Stalls => new("1.0.0") { StallsAfter = 1 },
            HangsUp => new("1.0.0") { CutOffAfter = 1 },
            Fails => new("1.0.0") { Status = 500 },
            _ => new(row),
        };
    }

    /// <summary>
    /// The calls to the Android side that an action makes, less the mere questions (bar heights, version, files).
    /// </summary>
    public static List<string> CallsOf(this TestApp app, Action action)
    {
        app.Android.Calls.Clear();
        action();
        return [.. app.Android.Calls
            .Where(call => !call.Method.StartsWith("get") && !call.Name.StartsWith("FileUtil."))
            .Select(call => call.ToString())];
    }

    /// <summary>Runs the store check to its end, and asserts that it reports exactly once.</summary>
    public static TestApp CheckStore(this TestApp app)
    {
        var reports = 0;
        AppVersion.main.callbackFinished = _ => reports++;
        AppVersion.main.StartParseVersion();
        app.WaitUntil(() => reports > 0).Step(5);
        Assert.Equal(1, reports);
        return app;
    }

    /// <summary>Asserts that no secret is in the log or in any file of the user's folder.</summary>
    public static void AssertKeptSecret(this TestApp app, params string[] secrets)
    {
        // The lock's file is empty, and the run holds it shut.
        var files = Directory.GetFiles(app.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != FolderLock.FileName).Select(File.ReadAllText);
        var written = string.Join('\n', app.Lines.Select(line => line.Text).Concat(files));
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }
}
