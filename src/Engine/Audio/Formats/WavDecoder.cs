/*
 * Reads uncompressed WAV straight from the file's bytes. The constructor finds the format chunk,
 * checks the encoding, then finds the data chunk and derives the frame count from its length. Each
 * decode converts samples from the front of the unread slice and moves that slice on, so reading
 * only goes forward. Exceptions thrown while opening become null in the base class.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Ombrix.Engine;

/// <summary>Uncompressed WAV: whole-number samples of 8 to 32 bits, or 32-bit floats.</summary>
internal sealed class WavDecoder : SoundDecoder
{
    private const int FileHeaderSize = 12, ChunkHeaderSize = 8;
    private const int WholeNumbers = 1, Floats = 3, Extensible = 0xFFFE;

    /// <summary>
    /// A program that writes to a pipe cannot know the size in advance, and claims a huge one in its place. A smaller
    /// claim than that which the file cannot meet means that the file was cut short.
    /// </summary>
    private const uint UnknownSizeFrom = 0x7000_0000;

    private readonly int _sampleSize;
    private readonly bool _isFloat;
    private ReadOnlyMemory<byte> _unread;

    public WavDecoder(byte[] bytes)
    {
        var header = FindChunk(bytes, "fmt "u8).Span;
        var encoding = ReadUInt16LittleEndian(header);
        var channels = ReadUInt16LittleEndian(header[2..]);
        var sampleRate = ReadInt32LittleEndian(header[4..]);
        var bits = ReadUInt16LittleEndian(header[14..]);
        if (encoding == Extensible)
        {
            // The extensible form keeps the real encoding in the first two bytes of the GUID at
            // offset 24; a shorter chunk throws.
            encoding = ReadUInt16LittleEndian(header[24..]);
        }

        if ((encoding, bits) is not ((WholeNumbers, 8 or 16 or 24 or 32) or (Floats, 32)))
        {
            throw new InvalidDataException("Compressed WAV is not supported.");
        }

        _sampleSize = bits / 8;
        _isFloat = encoding == Floats;
        _unread = FindChunk(bytes, "data"u8);
        Format = new SoundFormat(channels, sampleRate, _unread.Length / (_sampleSize * channels));
    }

    protected override int Decode(float[] samples, int count)
    {
        // Rounds down to whole frames: 10 bytes left of 16-bit stereo give 10 / 4 * 2 = 4 samples,
        // and the odd 2 bytes stay unread.
        count = Math.Min(count, _unread.Length / (_sampleSize * Format.Channels) * Format.Channels);
        var data = _unread.Span;
        for (var i = 0; i < count; i++)
        {
            samples[i] = Sample(data[(i * _sampleSize)..]);
        }

        _unread = _unread[(count * _sampleSize)..];
        return count;
    }

    /// <summary>
    /// 8-bit samples are unsigned, with 128 as silence. Three bytes fill the top of an int, so the
    /// sign bit lands in place and the 32-bit divisor fits.
    /// </summary>
    private float Sample(ReadOnlySpan<byte> at) => _sampleSize switch
    {
        1 => (at[0] - 128) / 128f,
        2 => ReadInt16LittleEndian(at) / 32768f,
        3 => (at[0] << 8 | at[1] << 16 | at[2] << 24) / (float)int.MaxValue,
        _ => _isFloat ? ReadSingleLittleEndian(at) : ReadInt32LittleEndian(at) / (float)int.MaxValue,
    };

    private static ReadOnlyMemory<byte> FindChunk(byte[] bytes, ReadOnlySpan<byte> id)
    {
        for (var at = FileHeaderSize; at + ChunkHeaderSize <= bytes.Length;)
        {
            var body = at + ChunkHeaderSize;
            var claimed = ReadUInt32LittleEndian(bytes.AsSpan(at + id.Length));
            var size = (int)Math.Min(claimed, bytes.Length - body);
            if (size < claimed && claimed < UnknownSizeFrom)
            {
                throw new InvalidDataException("The WAV data is cut short.");
            }

            if (bytes.AsSpan(at).StartsWith(id))
            {
                return bytes.AsMemory(body, size);
            }

            // Chunks are padded to an even length: a 5-byte body at 20 puts the next header at 26.
            at = body + size + size % 2;
        }

        throw new InvalidDataException("The WAV data lacks a chunk.");
    }
}
