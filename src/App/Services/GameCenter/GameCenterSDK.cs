namespace Ombrix.Game.GameCenterSDK;

/// <summary>A store's game centre: its account login and its page of more games.</summary>
public static class GameCenterSDK
{
    public static void SetObjectInfo(string objName) => PlatformWrapper.platform.SetObjectInfo(objName);
    public static void OnLogin() => PlatformWrapper.platform.OnLogin();
    public static void ShowMoreGame() => PlatformWrapper.platform.ShowMoreGame();
}

/// <summary>Hands out the platform's wrapper for game centre.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no game centre.</summary>
public class BasePlatformWrapper
{
    public virtual void SetObjectInfo(string objName) { }
    public virtual void OnLogin() { }
    public virtual void ShowMoreGame() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.GameCenterSDK";

    public override void SetObjectInfo(string objName) => Android.Call(JAVA_CLASS, "SetObjectInfo", objName);
    public override void OnLogin() => Android.Call(JAVA_CLASS, "OnLogin");
    public override void ShowMoreGame() => Android.Call(JAVA_CLASS, "ShowMoreGame");
}
