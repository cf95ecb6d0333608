/*
 * Decodes Ogg Vorbis from memory through NVorbis, whose total already counts samples per channel
 * and so serves undivided as the frame count.
 */
using NVorbis;

namespace Ombrix.Engine;

/// <summary>Ogg Vorbis.</summary>
internal sealed class OggDecoder : SoundDecoder
{
    private readonly VorbisReader _reader;

    public OggDecoder(byte[] bytes)
    {
        _reader = new VorbisReader(new MemoryStream(bytes, writable: false));
        Format = new SoundFormat(_reader.Channels, _reader.SampleRate, _reader.TotalSamples);
    }

    protected override int Decode(float[] samples, int count) => _reader.ReadSamples(samples, 0, count);
}
