using System.Globalization;

namespace Ombrix.Frame;

// Stored settings, the wall clock and random draws.
public static partial class Common
{
    private const string GoldKey = "KEY_GAME_GOLD";

    public static int gold
    {
        get => Settings.GetInt(GoldKey);
        set => Settings.SetInt(GoldKey, value);
    }

    public static bool Int2Bool(int v) => v != 0;

    public static int Bool2Int(bool v) => v ? 1 : 0;

    public static bool GetBool(string key, bool default_value = false) => Int2Bool(Settings.GetInt(key, Bool2Int(default_value)));

    public static void SetBool(string key, bool value) => Settings.SetInt(key, Bool2Int(value));

    /// <summary>A flag that every new version of the app finds true again.</summary>
    public static bool GetKeyForFirstRun(string key) => GetBool($"{key}_{GetAppVersion()}", true);

    public static void SetKeyForFirstRun(string key, bool v) => SetBool($"{key}_{GetAppVersion()}", v);

    /// <summary>The local wall clock in milliseconds since the start of year 1.</summary>
    public static long GetCurrentTimeMs() => Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;

    public static long GetCurrentTimeSecond() => Clock.Now.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Which day of using this version it is: 1 until 24 hours after the first call, never less.</summary>
    public static int GetDayIndexOfUse()
    {
        var version = GetAppVersion();
        var usedKey = $"key_app_first_use_{version}";
        var secondKey = $"key_app_first_use_second_{version}";
        var now = GetCurrentTimeSecond();
        if (!GetBool(usedKey))
        {
            SetBool(usedKey, true);
            Settings.SetString(secondKey, now.ToString(CultureInfo.InvariantCulture));
        }

        var first = long.TryParse(Settings.GetString(secondKey), CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        return (int)Math.Max((now - first) / TimeSpan.SecondsPerDay, 0) + 1;
    }

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when they are equal.</summary>
    public static int RandomRange(int min, int max) => Dice.Range(min, max);

    /// <summary>Draws <paramref name="newsize"/> distinct indexes below <paramref name="size"/>, which must be enough.</summary>
    public static int[] RandomIndex(int size, int newsize)
    {
        var left = Enumerable.Range(0, size).ToList();
        var drawn = new int[newsize];
        for (var i = 0; i < newsize; i++)
        {
            var at = RandomRange(0, left.Count);
            drawn[i] = left[at];
            left.RemoveAt(at);
        }

        return drawn;
    }

    public static string RandomString(string str) => string.Concat(RandomIndex(str.Length, str.Length).Select(i => str[i]));
}
