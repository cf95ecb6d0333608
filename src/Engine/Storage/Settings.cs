namespace Ombrix.Engine;

/// <summary>The stored settings. A key that is missing, or holds another kind of value, reads as the fallback.</summary>
public static class Settings
{
    private static SettingsStore Store => Run.Current.Settings;

    public static bool Has(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) => Store[key] is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key] is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Store[key] as string ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = (double)value;

    // By way of its shortest text, so that the file says 0.3 and not 0.30000001192092896.
    public static void SetFloat(string key, float value) => Store[key] = float.IsFinite(value) ? double.Parse($"{value}") : null;

    public static void SetString(string key, string value) => Store[key] = value;

    public static void Delete(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes the file now instead of within the second.</summary>
    public static void Save() => Store.Save();
}
