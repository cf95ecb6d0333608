namespace Ombrix.SysImageLib;

/// <summary>
/// Lets the user pick or take a picture. Its file path goes to the object and method named by <see cref="SetObjectInfo"/>;
/// a cancelled pick sends nothing.
/// </summary>
public sealed class SysImageLib
{
    public static SysImageLib main => PerRun.Get<SysImageLib>();

    public void SetObjectInfo(string objName, string objMethod) => PlatformWrapper.platform.SetObjectInfo(objName, objMethod);
    public void OpenImage() => PlatformWrapper.platform.OpenImage();
    public void OpenCamera() => PlatformWrapper.platform.OpenCamera();
}

/// <summary>Hands out the platform's wrapper for image picker.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform =>
        Common.isAndroid ? new AndroidWrapper()
        : Platform2.isPC ? PerRun.Get<DesktopWrapper>()
        : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no image picker.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName, string objMethod) { }
    public virtual void OpenImage() { }
    public virtual void OpenCamera() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.ImageSelectKavro";

    public override void SetObjectInfo(string objName, string objMethod) =>
        Android.Call(JAVA_CLASS, "KavroSetObjectInfo", objName, objMethod);

    public override void OpenImage() => Android.Call(JAVA_CLASS, "KavroOpenImage");
    public override void OpenCamera() => Android.Call(JAVA_CLASS, "KavroOpenCamera");
}

/// <summary>Picks with the system's file dialog. There is one for the run, as it remembers whom to answer.</summary>
public sealed class DesktopWrapper : BasePlatformWrapper
{
    private (string Object, string Method) receiver = ("", "");

    public override void SetObjectInfo(string objName, string objMethod) => receiver = (objName, objMethod);

    public override void OpenImage() => Pick(receiver.Object, receiver.Method).Forget();

    private static async Task Pick(string name, string method)
    {
        if (await Run.Current.Machine.PickImageAsync() is { } path)
        {
            Android.SendMessage(name, method, path);
        }
    }
}
