using Ombrix.Tools;

namespace Ombrix.Tests.Tools;

public sealed class ScratchFolderTests
{
    private const string Prefix = "playbox-tools-";

    /// <summary>
    /// A killed run leaves its folder with the lock file unlocked, as the system lets go of a lock with its process; one
    /// of an older build left no lock file at all. A run that has just made its lock's file has not locked it yet.
    /// </summary>
    [Fact]
    public void A_run_clears_the_folders_of_runs_that_are_gone_and_no_other()
    {
        var killed = Folder(lockFile: true, age: TimeSpan.FromMinutes(2));
        var older = Folder(lockFile: false, age: TimeSpan.FromMinutes(2));
        var living = Folder(lockFile: true);
        var beingMade = Folder(lockFile: false);
        var lockingNow = Folder(lockFile: true);
        var ofAnEarlierBuild = Folder(lockFile: false, age: TimeSpan.FromMinutes(2));
        try
        {
            using var held = FolderLock.Take(living);
            using var heldSettings = FolderLock.Take(Path.Combine(ofAnEarlierBuild, "tools"));
            using var shop = new Workshop();

            Assert.Equal(2, shop.Execute(new(JobFile: shop.Folder["no such job.json"])));

            Assert.False(Directory.Exists(killed));
            Assert.False(Directory.Exists(older));
            Assert.True(File.Exists(Path.Combine(living, "tools", "kept.txt")));
            Assert.True(Directory.Exists(beingMade));
            Assert.True(Directory.Exists(lockingNow));
            Assert.True(File.Exists(Path.Combine(ofAnEarlierBuild, "tools", "kept.txt")));
        }
        finally
        {
            Array.ForEach([killed, older, living, beingMade, lockingNow, ofAnEarlierBuild], folder =>
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }
            });
        }
    }

    private static string Folder(bool lockFile, TimeSpan age = default)
    {
        var folder = Directory.CreateTempSubdirectory(Prefix).FullName;
        Directory.CreateDirectory(Path.Combine(folder, "tools"));
        File.WriteAllText(Path.Combine(folder, "tools", "kept.txt"), "settings");
        if (lockFile)
        {
            File.WriteAllText(Path.Combine(folder, FolderLock.FileName), "");
        }

        Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow - age);
        return folder;
    }
}
