namespace Ombrix.Shell;

/// <summary>What a row of the settings does; its record's <c>tag</c>.</summary>
public enum SettingRow
{
    Comment = 0,
    Version = 1,
    Language = 2,
    Music = 3,
    Sound = 4,
    Privacy = 7,
}
