namespace Ombrix.Engine;

/// <summary>Where a run's sound goes: a device that feeds a <see cref="Mixer"/>, or a <see cref="RecordedSound"/>.</summary>
public interface IAudioOutput
{
    /// <summary>Called on the main thread when a voice starts, and again when it goes on after a pause.</summary>
    void Play(Voice voice);
}
