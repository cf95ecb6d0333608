namespace Ombrix.Html.HtmlWebView;

/// <summary>Loads a page in the platform's web view; its text goes to the methods named by <see cref="SetObjectInfo"/>.</summary>
public sealed class HtmlWebView
{
    private readonly BasePlatformWrapper platform = PlatformWrapper.platform;

    public void Load(string url) => platform.Load(url);

    public void SetObjectInfo(string objName, string finishMethod, string failMethod) =>
        platform.SetObjectInfo(objName, finishMethod, failMethod);
}

/// <summary>Hands out the platform's wrapper for web view.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no web view.</summary>
public class BasePlatformWrapper
{
    public virtual void Load(string url) { }
    public virtual void SetObjectInfo(string objName, string finishMethod, string failMethod) { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.HtmlWebView";

    public override void Load(string url) => Android.Call(JAVA_CLASS, "Load", url);

    public override void SetObjectInfo(string objName, string finishMethod, string failMethod) =>
        Android.Call(JAVA_CLASS, "SetObjectInfo", objName, finishMethod, failMethod);
}
