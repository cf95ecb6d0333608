namespace Ombrix.Resources;

/// <summary>Loads each sound once, from the packaged resources or the resource pack. A miss is tried again next time.</summary>
public sealed class AudioCache
{
    private readonly Dictionary<string, AudioClip> dicItem = [];

    public static AudioCache main => PerRun.Get<AudioCache>();

    /// <summary>
    /// The clip at a path, or null. A packaged sound's extension may be left out, a pack sound's may not.
    /// A file that holds no sound that can be played is named, once, and stays silent.
    /// </summary>
    public AudioClip? Load(string? filepath)
    {
        var key = FileUtil.GetFileBeforeExtWithOutDot(filepath ?? "");
        if (dicItem.TryGetValue(key, out var clip) || Read(filepath, key) is not { } bytes)
        {
            return clip;
        }

        if ((clip = AudioClip.FromBytes(bytes, FileUtil.GetFileName(filepath!))) is null)
        {
            ContentFaults.Report($"{filepath}: the sound is empty, cut short, damaged or not WAV, MP3 or Ogg Vorbis; "
                + "it is not played.");
            return null;
        }

        return dicItem[key] = clip;
    }

    /// <param name="key">The path without its extension.</param>
    public void DeleteItem(string key) => dicItem.Remove(key);

    public void DestoryAllItem() => dicItem.Clear();

    /// <summary>Drops the clips of a folder whose files have been replaced.</summary>
    internal void Forget(string folder) => dicItem.RemoveUnder(folder);

    private static byte[]? Read(string? filepath, string key) =>
        ContentTree.Current.ReadResource(key, ResourceKind.Sound) ?? FileUtil.ReadDataAsset(filepath);
}
