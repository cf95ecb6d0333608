namespace Ombrix.Resources;

public interface IZipLibDelegate
{
    /// <summary>Called on the worker thread, after success and failure alike: see <see cref="ZipLib.Error"/>.</summary>
    void OnZipLibDidFinish(ZipLib zip);
}

/// <summary>Unpacks one archive at a time on a worker thread while the caller polls its progress.</summary>
public sealed class ZipLib
{
    private volatile int progress;
    private long progress2;
    private int totalFile;

    public static ZipLib main => PerRun.Get<ZipLib>();

    public IZipLibDelegate? iDelegate { get; set; }

    public string zipFilePath { get; private set; } = "";

    public string zipOutPut { get; private set; } = "";

    public Thread? threadZip { get; private set; }

    /// <summary>Why the last unpacking failed; null when every file was written and matched its checksum.</summary>
    public string? Error { get; private set; }

    /// <summary>Starts unpacking. An archive with an entry that leads outside the folder is refused as a whole.</summary>
    public void UnZipFile(string archivePath, string outputFolder)
    {
        (zipFilePath, zipOutPut, Error) = (archivePath, outputFolder, null);
        (progress, progress2, totalFile) = (0, 0, CountFiles(archivePath));
        threadZip = new Thread(DecompressionThread) { IsBackground = true, Name = "Unzip" };
        threadZip.Start();
    }

    public int GetPercent()
    {
        Log.Verbose($"ZipLib progress={progress} progress2={progress2} totalFile={totalFile}");
        return totalFile == 0 ? 0 : progress * 100 / totalFile;
    }

    private static int CountFiles(string archivePath)
    {
        try
        {
            using var archive = ZipTool.Open(archivePath);
            return archive.Entries.Count(ZipTool.IsFile);
        }
        catch (Exception error) when (ZipTool.IsArchiveFailure(error))
        {
            return 0; // The worker meets the same failure and reports it.
        }
    }

    private void DecompressionThread()
    {
        try
        {
            Unpack();
        }
        catch (Exception error) when (ZipTool.IsArchiveFailure(error))
        {
            // A message of the platform's can quote the path of a file, and so an entry's name as the server chose it.
            Error = error is InvalidDataException ? error.Message : $"It cannot be unpacked there ({error.GetType().Name}).";
            Log.Verbose($"{zipFilePath}: {Outside.Text(error.Message)}");
        }

        Log.Verbose($"decompress: {(Error is null ? 1 : -1)}");
        iDelegate?.OnZipLibDidFinish(this);
    }

    private void Unpack()
    {
        using var archive = ZipTool.Open(zipFilePath);
        if (archive.Entries.FirstOrDefault(entry => !SafePath.StaysInside(entry.FullName)) is { } stray)
        {
            Log.Verbose($"{Outside.Name(stray.FullName)} leads outside the archive's folder");
            throw new InvalidDataException("An entry leads outside the archive's folder.");
        }

        foreach (var entry in archive.Entries)
        {
            ZipTool.Extract(entry, zipOutPut);
            progress += ZipTool.IsFile(entry) ? 1 : 0;
            progress2 += entry.Length;
        }
    }
}
