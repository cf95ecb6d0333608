using System.IO.Compression;

namespace Ombrix.Resources;

/// <summary>Packs and unpacks zip archives on the calling thread.</summary>
public static class ZipTool
{
    private const int BufferSize = 64 * 1024;

    /// <summary>
    /// Packs the files, without their folders, at a level from 0 (stored) to 9 (smallest). Failures are logged.
    /// </summary>
    public static void ZipFile(IEnumerable<string> filePaths, string outputPath, int compressionLevel)
    {
        var level = compressionLevel switch
        {
            <= 0 => CompressionLevel.NoCompression,
            <= 3 => CompressionLevel.Fastest,
            <= 7 => CompressionLevel.Optimal,
            _ => CompressionLevel.SmallestSize,
        };
        try
        {
            using (var archive = new ZipArchive(File.Create(outputPath), ZipArchiveMode.Create))
            {
                foreach (var path in filePaths)
                {
                    using var source = File.OpenRead(path);
                    using var target = archive.CreateEntry(Path.GetFileName(path), level).Open();
                    source.CopyTo(target);
                }
            }

            Log.Verbose("压缩完成！");
        }
        catch (Exception error) when (IsArchiveFailure(error))
        {
            Log.Warning($"异常为：{error.GetType().Name}");
            Log.Verbose($"异常为：{Outside.Text(error.Message)}");
        }
    }

    /// <summary>
    /// Unpacks an archive, skipping entries that would lie outside the folder. Damage and write failures throw.
    /// </summary>
    public static void UnZipFile(string zipFilePath, string outputFolder)
    {
        if (!File.Exists(zipFilePath))
        {
            Log.Warning($"没有此文件路径：{zipFilePath}");
            return;
        }

        using var archive = Open(zipFilePath);
        foreach (var entry in archive.Entries.Where(entry => SafePath.StaysInside(entry.FullName)))
        {
            Extract(entry, outputFolder);
        }

        Log.Verbose("解压完成！");
    }

    internal static ZipArchive Open(string path) => System.IO.Compression.ZipFile.OpenRead(path);

    internal static bool IsFile(ZipArchiveEntry entry) => entry.FullName is not [.., '/' or '\\'];

    internal static bool IsArchiveFailure(Exception error) =>
        error is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    /// <summary>Writes one entry, whose name the caller has found safe, and checks it against its checksum.</summary>
    internal static void Extract(ZipArchiveEntry entry, string outputFolder)
    {
        var path = SafePath.Join(outputFolder, entry.FullName.Replace('\\', '/'));
        FileUtil.CreateDirByFilePath(path);
        if (!IsFile(entry))
        {
            return;
        }

        using var source = entry.Open();
        using var target = File.Create(path);
        Span<byte> buffer = stackalloc byte[BufferSize];
        var crc = 0u;
        while (source.Read(buffer) is > 0 and var count)
        {
            crc = Crc32.Append(crc, buffer[..count]);
            target.Write(buffer[..count]);
        }

        if (crc != entry.Crc32)
        {
            Log.Verbose($"{Outside.Name(entry.FullName)} is damaged");
            throw new InvalidDataException("An entry of the archive is damaged.");
        }
    }
}
