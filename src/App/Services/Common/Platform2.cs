namespace Ombrix.Services;

/// <summary>The system that this build is for.</summary>
public static class Platform2
{
    public static bool isAndroid => Target == TargetSystem.Android;
    public static bool isiOS => Target == TargetSystem.IOS;
    public static bool isWeb => Target == TargetSystem.Web;
    public static bool isMac => Target == TargetSystem.MacOS;
    public static bool isWin => Target == TargetSystem.Windows;
    public static bool isWinUWP => Target == TargetSystem.WindowsStore;
    public static bool isPC => BuildFlags.Current.IsPc;
    public static bool isMonoPlayer => BuildFlags.Current.IsToolPlayer;
    public static bool isCloudRes => false;
    public static string channel => Config.main.channel;

    private static TargetSystem Target => BuildFlags.Current.System;
}
