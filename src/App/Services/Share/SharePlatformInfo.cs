namespace Ombrix.Game;

/// <summary>A platform to share on, with the app's id and key there.</summary>
public sealed class SharePlatformInfo
{
    public string source = "";
    public string appId = "";
    public string appKey = "";
}
