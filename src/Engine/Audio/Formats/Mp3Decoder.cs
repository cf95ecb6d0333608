/*
 * Decodes MPEG audio from memory through NLayer, whose length counts bytes of decoded floats, so
 * dividing by four bytes times the channels gives frames.
 */
using NLayer;

namespace Ombrix.Engine;

/// <summary>MPEG audio.</summary>
internal sealed class Mp3Decoder : SoundDecoder
{
    private readonly MpegFile _file;

    public Mp3Decoder(byte[] bytes)
    {
        _file = new MpegFile(new MemoryStream(bytes, writable: false));
        Format = new SoundFormat(_file.Channels, _file.SampleRate, _file.Length / (sizeof(float) * _file.Channels));
    }

    protected override int Decode(float[] samples, int count) => _file.ReadSamples(samples, 0, count);
}
