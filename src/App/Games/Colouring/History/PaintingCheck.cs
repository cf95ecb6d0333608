namespace Ombrix.Game;

/// <summary>
/// Which saved paintings can be shown: a file that is no picture, as an empty one, one cut short or text, would be an
/// empty card. A file is judged at once by its first and last bytes, and decoded whole on another thread, so that no
/// frame waits on the paintings however many a child keeps; one that then does not decode is left out from the next
/// listing on. Each file is judged once while its length and time stay the same, and named in a warning once.
/// </summary>
public sealed class PaintingCheck
{
    /// <summary>A PNG begins with its signature and its header chunk, which holds the picture's size.</summary>
    private const int HeadLength = 24, SizeAt = 16;

    /// <summary>And ends with an empty end chunk: its length, its type and its checksum.</summary>
    private const int PngEndLength = 12;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly byte[] PngEnd = [0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82];
    private static readonly byte[] JpegStart = [0xFF, 0xD8], JpegEnd = [0xFF, 0xD9];

    private readonly Dictionary<string, Verdict> known = [];

    /// <summary>Told on the main thread when a painting that looked whole turned out not to decode.</summary>
    public event Action? LeftOut;

    /// <summary>False also for no path, as an id that would lead out of the folder gives.</summary>
    public bool CanShow(string file)
    {
        if (!File.Exists(file))
        {
            return false;
        }

        var entry = new FileInfo(file);
        var (length, written) = (entry.Length, entry.LastWriteTimeUtc);
        if (known.TryGetValue(file, out var seen) && seen.Length == length && seen.Written == written)
        {
            return seen.Decodes;
        }

        var looksWhole = LooksWhole(file);
        known[file] = new(length, written, looksWhole);
        if (!looksWhole)
        {
            SayLeftOut(file);
        }
        else
        {
            DecodeElsewhere(file, known[file]);
        }

        return looksWhole;
    }

    /// <summary>What can be told without decoding: the signature, a size that a texture can have, and the end mark.</summary>
    private static bool LooksWhole(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            Span<byte> head = stackalloc byte[HeadLength];
            Span<byte> end = stackalloc byte[PngEndLength];
            if (stream.Length < HeadLength + PngEndLength || stream.Read(head) < HeadLength)
            {
                return false;
            }

            stream.Seek(-PngEndLength, SeekOrigin.End);
            stream.ReadExactly(end);
            if (head.StartsWith(JpegStart))
            {
                return end.EndsWith(JpegEnd);
            }

            var (width, height) = (ReadSide(head[SizeAt..]), ReadSide(head[(SizeAt + 4)..]));
            return head.StartsWith(PngSignature) && end.SequenceEqual(PngEnd)
                && width is > 0 and <= Texture.MaxSide && height is > 0 and <= Texture.MaxSide;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return false;
        }
    }

    private static long ReadSide(ReadOnlySpan<byte> bytes) =>
        ((long)bytes[0] << 24) | ((long)bytes[1] << 16) | ((long)bytes[2] << 8) | bytes[3];

    /// <summary>
    /// Decodes the file on another thread; the verdict is changed on the main thread, and only while it is still the
    /// verdict for the file as it was then.
    /// </summary>
    private async void DecodeElsewhere(string file, Verdict verdict)
    {
        var decodes = await Task.Run(() => Decodes(file));
        if (!decodes && known.TryGetValue(file, out var now) && now == verdict)
        {
            known[file] = verdict with { Decodes = false };
            SayLeftOut(file);
            LeftOut?.Invoke();
        }
    }

    /// <summary>A file that changes meanwhile is judged again when it is next listed.</summary>
    private static bool Decodes(string file)
    {
        try
        {
            using var picture = Texture.Decode(File.ReadAllBytes(file));
            return picture is not null;
        }
        catch (Exception error) when (error.IsFileError())
        {
            return true;
        }
    }

    private static void SayLeftOut(string file) =>
        Log.Warning($"{file}: is no picture that can be shown, so the gallery leaves it out");

    private sealed record Verdict(long Length, DateTime Written, bool Decodes);
}
