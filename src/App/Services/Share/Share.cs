namespace Ombrix.Game;

/// <summary>
/// Shares a link or a picture on a social platform. The object named by <see cref="SetObjectInfo"/> hears
/// "ShareDidFinish" or "ShareDidFail".
/// </summary>
public sealed class Share
{
    public const int SHARE_TYPE_TEXT = 0;
    public const int SHARE_TYPE_IMAGE = 1;
    public const int SHARE_TYPE_IMAGE_TEXT = 2;
    public const int SHARE_TYPE_WEB = 3;
    public const int SHARE_TYPE_MUSIC = 4;
    public const int SHARE_TYPE_VIDEO = 5;
    public const int SHARE_TYPE_WEIXIN_MINIAPP = 6;

    private readonly BasePlatformWrapper platformWrapper = PlatformWrapper.platform;

    public Share()
    {
        Init(Source.UMENG, Config.main.GetShareAppId(Source.UMENG), Config.main.GetShareAppKey(Source.UMENG));
        foreach (var info in Config.main.listSharePlatform)
        {
            InitPlatform(info.source, info.appId, info.appKey);
        }
    }

    public static Share main => PerRun.Get<Share>();

    public void Init(string source, string appId, string appKey) => platformWrapper.Init(source, appId, appKey);
    public void SetObjectInfo(string objName) => platformWrapper.SetObjectInfo(objName);
    public void InitPlatform(string source, string appId, string appKey) => platformWrapper.InitPlatform(source, appId, appKey);

    public void ShareWeb(string source, string title, string detail, string url) =>
        platformWrapper.ShareWeb(source, title, detail, url);

    public void ShareImage(string source, string pic, string url) => platformWrapper.ShareImage(source, pic, url);

    public void ShareImageText(string source, string title, string pic, string url) =>
        platformWrapper.ShareImageText(source, title, pic, url);
}
