namespace Ombrix.Services;

/// <summary>Hands out the bridge to the platform's speech engine, which answers to <see cref="TTSCommon"/>.</summary>
public static class TTSPlatformWrapper
{
    public static TTSBasePlatformWrapper platform => Common.isAndroid ? new TTSAndroidWrapper() : new TTSBasePlatformWrapper();
}

/// <summary>Does nothing: the wrapper where the platform has no speech engine.</summary>
public class TTSBasePlatformWrapper
{
    public virtual void Speak(string text) { }
}

/// <summary>Speaks through the Android side.</summary>
public sealed class TTSAndroidWrapper : TTSBasePlatformWrapper
{
    public const string JAVA_CLASS = "com.ombrix.tts.TTSBaidu";

    public override void Speak(string text)
    {
        Log.Verbose("TTSAndroidWrapper:Speek CallStatic");
        Android.Call(JAVA_CLASS, "speakText", text);
    }
}
