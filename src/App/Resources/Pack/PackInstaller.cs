namespace Ombrix.Resources;

/// <summary>
/// Puts a downloaded pack in place without ever leaving half of one: the archive is unpacked beside the pack, into
/// <see cref="PrepareStaging"/>'s folder, and only <see cref="Commit"/> swaps the two.
/// </summary>
public static class PackInstaller
{
    private static string Root => CloudRes.main.rootPath;

    private static string Staging => Root + ".new";

    private static string Retired => Root + ".old";

    /// <summary>The folder to unpack into, cleared of any earlier attempt.</summary>
    public static string PrepareStaging()
    {
        TryDeleteDir(Staging);
        return Staging;
    }

    /// <summary>
    /// Replaces the pack by the completely unpacked one, whose pictures and sounds are found from then on. False, with the old
    /// pack kept, when the archive held no pack folder or the swap was refused.
    /// </summary>
    public static bool Commit()
    {
        var unpacked = $"{Staging}/{ResManager.CLOUD_RES_DIR_NAME}";
        if (!FileUtil.DirIsExist(unpacked))
        {
            return false;
        }

        var isSwapped = Try(() =>
        {
            if (FileUtil.DirIsExist(Root))
            {
                FileUtil.DeleteDir(Retired);
                Directory.Move(Root, Retired);
            }

            Directory.Move(unpacked, Root);
        });
        RecoverFromInterruption();
        if (isSwapped)
        {
            PerRun.Set(new ImageRes());
            PerRun.Set(new ConfigAudio());
            TextureCache.main.Forget(Root);
            AudioCache.main.Forget(Root);
        }

        return isSwapped;
    }

    /// <summary>Removes the archive and whatever is left of unpacking it; due after success and failure alike.</summary>
    public static void Discard(string archivePath)
    {
        TryDeleteDir(Staging);
        Try(() => PartialFile.Delete(archivePath));
    }

    /// <summary>Brings the old pack back when a swap ended between its two moves, and otherwise removes it.</summary>
    internal static void RecoverFromInterruption()
    {
        if (FileUtil.DirIsExist(Root))
        {
            TryDeleteDir(Retired);
        }
        else if (FileUtil.DirIsExist(Retired))
        {
            Try(() => Directory.Move(Retired, Root));
        }
    }

    private static void TryDeleteDir(string dir) => Try(() => FileUtil.DeleteDir(dir));

    private static bool Try(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"Resource pack: {error.Message}");
            return false;
        }
    }
}
