using System.Text.Json.Nodes;
using Ombrix.AndroidSide;

namespace Ombrix.Tests;

/// <summary>How a <see cref="TestApp"/> differs from a first start of the default app on an English desktop tablet.</summary>
public sealed record AppSetup
{
    public AppSetup(Look look = Look.TabletEnglish)
    {
        Phone = look is Look.PhoneEnglish or Look.PhoneChinese;
        Locale = look is Look.TabletChinese or Look.PhoneChinese ? "zh-CN" : "en-GB";
    }

    public string App { get; init; } = AppBoot.DefaultApp;
    public BuildFlags Build { get; init; } = BuildFlags.Desktop;

    /// <summary>The store channel; null for the content's own.</summary>
    public string? Channel { get; init; }

    /// <summary>The portrait phone (576 x 1024) in place of the landscape tablet (1024 x 768).</summary>
    public bool Phone { get; init; }

    /// <summary>The system's language, which a first start takes.</summary>
    public string Locale { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Keeps the verbose log in <see cref="TestApp.Lines"/>.</summary>
    public bool Verbose { get; init; }

    /// <summary>Whether an earlier start has accepted the privacy policy.</summary>
    public bool Consented { get; init; }

    /// <summary>Members that replace those of the common configuration file.</summary>
    public JsonObject Config { get; init; } = [];

    /// <summary>Texts or bytes laid over the content, by path: "Resources/..." or "Assets/...".</summary>
    public Dictionary<string, object> Files { get; init; } = [];

    /// <summary>Settings stored before the first start: int, bool, float or string.</summary>
    public Dictionary<string, object> Stored { get; init; } = [];

    /// <summary>The only environment variables that the app sees.</summary>
    public Dictionary<string, string> Environment { get; init; } = [];

    /// <summary>Prepares the stand-in Android side of each start, in an Android build.</summary>
    public Action<Phone>? Android { get; init; }

    public IDeveloperTools? Tools { get; init; }

    /// <summary>The last word on the run's options: other scenes, arguments, another size.</summary>
    public Func<RunOptions, RunOptions> Adjust { get; init; } = options => options;

    /// <summary>Runs after every frame of every start, as a window would draw then.</summary>
    public Action<HeadlessHost>? AfterFrame { get; init; }

    /// <summary>For tests of what a missing text, picture, sound, colour or template does.</summary>
    public bool AllowMissingKeys { get; init; }

    /// <summary>For tests of a run that ends with a complaint.</summary>
    public bool AllowFatal { get; init; }

    /// <summary>The sticker app with only its first two places, unless <see cref="Files"/> has a list of its own.</summary>
    public AppSetup WithTwoStickerPlaces()
    {
        var files = new Dictionary<string, object>(Files);
        files.TryAdd(
            "Assets/GameRes/place/place_list.json", """{ "places": [{ "id": "Outdoors" }, { "id": "Sea", "gameMode": 1 }] }""");
        return this with { App = "sticker", Files = files };
    }
}
