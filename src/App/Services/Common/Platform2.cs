/*
 * Forwards each read to Common or Config and stores nothing itself, so an answer is as current as
 * its source; only isCloudRes is fixed, at false for every system.
 */
namespace Ombrix.Services;

/// <summary>The system that this build is for.</summary>
public static class Platform2
{
    public static bool isAndroid => Common.isAndroid;
    public static bool isiOS => Common.isiOS;
    public static bool isWeb => Common.isWeb;
    public static bool isMac => Common.isMac;
    public static bool isWin => Common.isWin;
    public static bool isWinUWP => Common.isWinUWP;
    public static bool isPC => Common.isPC;
    public static bool isMonoPlayer => Common.isMonoPlayer;
    public static bool isCloudRes => false;
    public static string channel => Config.main.channel;
}
