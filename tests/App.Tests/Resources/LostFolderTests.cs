namespace Ombrix.Tests.Resources;

/// <summary>A window whose folder was moved under it, and another window holds the folder at that name now.</summary>
public class LostFolderTests
{
    /// <summary>The other window's database is read as it is and never written, on a phone, which keeps it open, too.</summary>
    [Theory, MemberData(nameof(DatabaseTests.BackEnds), MemberType = typeof(DatabaseTests))]
    public void A_database_in_a_folder_that_another_window_holds_now_is_read_and_never_written(string build)
    {
        using var app = TestApp.Blank(new() { Build = FileLookupTests.BuildNamed(build) });
        using var elsewhere = new TempFolder();
        var store = new DBBase { dbFileName = "Test.db" };
        store.CreateDb();
        store.CreateTable([DBBase.KEY_id, DBBase.KEY_date, DBBase.KEY_addtime]);
        store.AddItem(new() { id = "before" });

        // The other window starts on a copy of the folder, which the first one's had been moved away from.
        Directory.Move(app.DataFolder, elsewhere["moved"]);
        using var theirs = FolderLock.Take(app.DataFolder);
        var file = Path.Combine(app.Host.Run.Options.CacheFolder, "Test.db");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.Copy(Path.Combine(elsewhere["moved"], "cache", "Test.db"), file);
        var bytes = File.ReadAllBytes(file);

        store.AddItem(new() { id = "after" });
        store.DeleteItem(new() { id = "before" });

        Assert.Equal(["before"], store.GetAllItem().Select(item => item.id));
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal([Path.GetFileName(file)], Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName));
        Assert.Contains("another run uses the folder at its name now", Assert.Single(app.Warnings));
    }
}
