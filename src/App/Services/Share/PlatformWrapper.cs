/*
 * Carries share requests from the app to whatever the system offers for them. Callers read
 * platform and use the returned wrapper through its base type, so a request that a system cannot
 * serve ends silently in an empty base method. Android overrides them all and hands the arguments
 * on unchanged, while the desktop overrides only ShareWeb.
 */
namespace Ombrix.Game;

/// <summary>Hands out the platform's wrapper for sharing.</summary>
public static class PlatformWrapper
{
    /// <summary>
    /// Android is tested before the PC build flag, so it wins if both hold. Each read creates a new
    /// wrapper, so a field added to one would be forgotten by the next read.
    /// </summary>
    public static BasePlatformWrapper platform =>
        Common.isAndroid ? new AndroidWrapper() : BuildFlags.Current.IsPc ? new DesktopWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no sharing.</summary>
public class BasePlatformWrapper
{
    public virtual void Init(string source, string appId, string appKey) { }
    public virtual void SetObjectInfo(string objName) { }
    public virtual void InitPlatform(string source, string appId, string appKey) { }
    public virtual void ShareWeb(string source, string title, string detail, string url) { }
    public virtual void ShareImage(string source, string pic, string url) { }
    public virtual void ShareImageText(string source, string title, string pic, string url) { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.Share";

    /// <summary>
    /// The Java method is called ShareInit here, unlike the others, whose names match on both
    /// sides.
    /// </summary>
    public override void Init(string source, string appId, string appKey) =>
        Android.Call(JAVA_CLASS, "ShareInit", source, appId, appKey);

    public override void SetObjectInfo(string objName) => Android.Call(JAVA_CLASS, "SetObjectInfo", objName);

    public override void InitPlatform(string source, string appId, string appKey) =>
        Android.Call(JAVA_CLASS, "InitPlatform", source, appId, appKey);

    public override void ShareWeb(string source, string title, string detail, string url) =>
        Android.Call(JAVA_CLASS, "ShareWeb", source, title, detail, url);

    public override void ShareImage(string source, string pic, string url) =>
        Android.Call(JAVA_CLASS, "ShareImage", source, pic, url);

    public override void ShareImageText(string source, string title, string pic, string url) =>
        Android.Call(JAVA_CLASS, "ShareImageText", source, title, pic, url);
}

/// <summary>A desktop can share in one way: by opening the mail program with a letter ready to send.</summary>
public sealed class DesktopWrapper : BasePlatformWrapper
{
    public override void ShareWeb(string source, string title, string detail, string url)
    {
        // A source other than EMAIL is dropped without an error or a notice to the caller.
        if (source == Source.EMAIL)
        {
            // Detail "Look" and url "U" give a body of two lines, "Look" and "U". Trim removes the
            // line break left over when either is empty. No recipient is passed, so the user fills
            // it in.
            Run.Current.Machine.OpenUrl("mailto:" + WebAddress.Query(("subject", title), ("body", $"{detail}\r\n{url}".Trim())));
        }
    }
}
