namespace Ombrix.Engine;

/// <summary>The output of a run without speakers: it decodes nothing and remembers what was played.</summary>
public sealed class RecordedSound : IAudioOutput
{
    /// <summary>Every voice that was started or resumed, oldest first.</summary>
    public List<Voice> Voices { get; } = [];

    /// <summary>The names of their clips.</summary>
    public IReadOnlyList<string> Played => Voices.ConvertAll(voice => voice.Clip.Name);

    public void Clear() => Voices.Clear();

    void IAudioOutput.Play(Voice voice) => Voices.Add(voice);
}
