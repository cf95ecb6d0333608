namespace Ombrix.Engine;

/// <summary>The system that a build is made for.</summary>
public enum TargetSystem
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
    WindowsStore,
    Web,
}

/// <summary>What kind of build is running. Chosen before the scene exists and never changed.</summary>
public sealed record BuildFlags(TargetSystem System, bool IsEditor = false, bool IsToolPlayer = false)
{
    /// <summary>The game for families.</summary>
    public static BuildFlags Desktop { get; } = new(
        OperatingSystem.IsWindows() ? TargetSystem.Windows : OperatingSystem.IsMacOS() ? TargetSystem.MacOS : TargetSystem.Linux);

    public static BuildFlags Android { get; } = new(TargetSystem.Android);
    public static BuildFlags Editor { get; } = Desktop with { IsEditor = true };
    public static BuildFlags ToolPlayer { get; } = Desktop with { IsToolPlayer = true };

    public static BuildFlags Current => Run.Current.Options.Build;

    public bool IsPc => System is TargetSystem.Linux or TargetSystem.Windows or TargetSystem.MacOS;

    /// <summary>A PC player that is neither editor nor tool player.</summary>
    public bool IsDesktopGame => IsPc && !IsEditor && !IsToolPlayer;
}
