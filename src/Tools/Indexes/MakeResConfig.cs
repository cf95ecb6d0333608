namespace Ombrix.Tools;

/// <summary>
/// Rebuilds the template, image and audio indexes from the folders of the content, and of each app's overlay that adds to
/// them. An index whose text would not change is not written.
/// </summary>
public sealed class MakeResConfig
{
    public static MakeResConfig main => PerRun.Get<MakeResConfig>();

    /// <summary>The index files that this generator has changed.</summary>
    public List<string> Changed { get; } = [];

    /// <summary>Only fills <see cref="Changed"/>, and leaves the files alone.</summary>
    public bool IsDryRun { get; init; }

    private static string AppRoot => ResManager.dirResource;

    private static string FrameworkRoot => $"{ResManager.dirScript}/Resources";

    private static string PackRoot => $"{ResManager.dirResourceDataGameRes}/{ResManager.CLOUD_RES_DIR_NAME}";

    /// <exception cref="FatalException">An index cannot be written.</exception>
    public void MakeConfigAll()
    {
        Log.Verbose("MakeConfigAll start");
        MakeConfigPrefab();
        MakeConfigImage();
        MakeConfigAudio();
        Log.Verbose("MakeConfigAll end");
    }

    public void MakeConfigPrefab()
    {
        ScanPrefabFile($"{AppRoot}/App/Prefab", $"{AppRoot}/ConfigData/Prefab/ConfigPrefabApp.json");
        ScanPrefabFile($"{AppRoot}/AppCommon/Prefab", $"{AppRoot}/ConfigData/Prefab/ConfigPrefabAppCommon.json");
        ScanPrefabFile($"{FrameworkRoot}/Prefab", $"{FrameworkRoot}/Prefab/ConfigPrefab.json");
        Log.Verbose("MakeConfigPrefab end");
    }

    public void MakeConfigImage()
    {
        ScanImageFile($"{AppRoot}/App/UI", $"{AppRoot}/ConfigData/Image/ImageResApp.json", isCloudRes: false);
        ScanImageFile($"{AppRoot}/AppCommon/UI", $"{AppRoot}/ConfigData/Image/ImageResAppCommon.json", isCloudRes: false);
        ScanImageFile($"{FrameworkRoot}/UI", $"{FrameworkRoot}/UI/ImageResDefault.json", isCloudRes: false);
        ScanImageFile(PackRoot, PackIndex("ImageResCloudRes.json"), isCloudRes: true);
        Log.Verbose("MakeConfigImage end");
    }

    public void MakeConfigAudio()
    {
        ScanAudioFile($"{AppRoot}/App/Audio", $"{AppRoot}/ConfigData/Audio/ConfigAudioApp.json", isCloudRes: false);
        ScanAudioFile($"{AppRoot}/AppCommon/Audio", $"{AppRoot}/ConfigData/Audio/ConfigAudioAppCommon.json", isCloudRes: false);
        ScanAudioFile($"{FrameworkRoot}/Audio", $"{FrameworkRoot}/Audio/ConfigAudio.json", isCloudRes: false);
        ScanAudioFile(PackRoot, PackIndex("AudioCloudRes.json"), isCloudRes: true);
        Log.Verbose("MakeConfigAudio end");
    }

    public void ScanPrefabFile(string dir, string filepathJson) =>
        Scan(IndexKind.Templates, dir, filepathJson, isCloudRes: false);

    public void ScanImageFile(string dir, string filepathJson, bool isCloudRes) =>
        Scan(IndexKind.Pictures, dir, filepathJson, isCloudRes);

    public void ScanAudioFile(string dir, string filepathJson, bool isCloudRes) =>
        Scan(IndexKind.Sounds, dir, filepathJson, isCloudRes);

    private static string PackIndex(string name)
    {
        Log.Verbose($"ImageResCloudRes filepathJson={PackRoot}/{name}");
        return $"{PackRoot}/{name}";
    }

    private void Scan(IndexKind kind, string dir, string indexFile, bool isCloudRes)
    {
        // Paths in an index start at the pack, or else at the resource root that holds the folder.
        var root = isCloudRes ? dir : dir.StartsWith(FrameworkRoot + "/", StringComparison.Ordinal) ? FrameworkRoot : AppRoot;
        var shared = new ResourceIndex(kind);
        shared.Add(dir, root, indexFile);
        if (kind == IndexKind.Templates || FileUtil.DirIsExist(dir))
        {
            Update(indexFile, shared.ToJson());
        }

        var content = FileUtil.GetLastDir(AppRoot);
        if (!dir.StartsWith(content + "/", StringComparison.Ordinal) || !FileUtil.DirIsExist($"{content}/apps"))
        {
            return;
        }

        // An overlay's index hides the content's, so it lists the files of both; an overlay that adds nothing has none.
        foreach (var overlay in Directory.GetDirectories($"{content}/apps").Select(ResManager.FullPath))
        {
            string InOverlay(string path) => overlay + path[content.Length..];

            var merged = new ResourceIndex(kind, shared);
            merged.Add(InOverlay(dir), InOverlay(root), InOverlay(indexFile));
            Update(InOverlay(indexFile), merged.ToJson() is var json && json != shared.ToJson() ? json : null);
        }
    }

    /// <param name="json">Null when there should be no such file.</param>
    private void Update(string indexFile, string? json)
    {
        if (FileUtil.ReadStringFromFile(indexFile) == json)
        {
            return;
        }

        Changed.Add(indexFile);
        if (IsDryRun)
        {
            return;
        }

        try
        {
            if (json is null)
            {
                File.Delete(indexFile);
            }
            else
            {
                AtomicFile.Write(indexFile, json);
            }
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new FatalException($"{indexFile}: {error.Message}", FatalException.WorkFailed);
        }

        ContentTree.Current.Refresh();
    }
}
