namespace Ombrix.Engine;

/// <summary>
/// A sound in WAV, MP3 or Ogg Vorbis form. It keeps only its encoded bytes and is decoded bit by bit as it plays,
/// so a long piece of music costs no more than its file.
/// </summary>
public sealed class AudioClip
{
    private readonly byte[] _bytes;

    private AudioClip(byte[] bytes, string name, float duration)
    {
        _bytes = bytes;
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    /// <summary>The playing time in seconds.</summary>
    public float Duration { get; }

    /// <summary>The clip in a file, named like the file without its extension; null when it is unreadable or no sound.</summary>
    public static AudioClip? FromFile(string path)
    {
        try
        {
            return FromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The clip in <paramref name="bytes"/>, which it keeps; null when they hold no sound in a known format.</summary>
    public static AudioClip? FromBytes(byte[] bytes, string name = "") =>
        SoundDecoder.Open(bytes) is { } decoder ? new AudioClip(bytes, name, (float)decoder.Format.Seconds) : null;

    internal SoundDecoder? OpenDecoder() => SoundDecoder.Open(_bytes);
}
