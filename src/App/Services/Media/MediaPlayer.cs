namespace Ombrix.Media;

public delegate void OnMediaPlayerEventCallBack(string status);

/// <summary>Plays an address through the platform's own media player.</summary>
public sealed class MediaPlayer
{
    public const string EVENT_OPEN = "media_open";
    public const string EVENT_COMPLETE = "media_complete";

    /// <summary>Replaced by each caller that opens an address.</summary>
    public OnMediaPlayerEventCallBack? callbackMediaPlayerEvent;

    private readonly BasePlatformWrapper platform = PlatformWrapper.platform;

    public static MediaPlayer main => PerRun.Get<MediaPlayer>();

    public void Open(string url) => platform.Open(url);
    public void Close() => platform.Close();
    public void Play() => platform.Play();
    public void Pause() => platform.Pause();
    public void OnMediaPlayerEvent(string status) => callbackMediaPlayerEvent?.Invoke(status);
}

/// <summary>Hands out the platform's wrapper for media player.</summary>
public static class PlatformWrapper
{
    public static BasePlatformWrapper platform => Common.isAndroid ? new AndroidWrapper() : new BasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no media player.</summary>
public class BasePlatformWrapper
{
    public virtual void Open(string url) { }
    public virtual void Close() { }
    public virtual void Play() { }
    public virtual void Pause() { }
}

/// <summary>Passes each operation to the Android side.</summary>
public sealed class AndroidWrapper : BasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.common.MediaPlayer";

    public override void Open(string url) => Android.Call(JAVA_CLASS, "Open", url);
    public override void Close() => Android.Call(JAVA_CLASS, "Close");
    public override void Play() => Android.Call(JAVA_CLASS, "Play");
    public override void Pause() => Android.Call(JAVA_CLASS, "Pause");
}
