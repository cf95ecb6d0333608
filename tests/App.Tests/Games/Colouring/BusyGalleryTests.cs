using static Ombrix.Tests.Game.Studio;

namespace Ombrix.Tests.Game;

/// <summary>
/// The gallery's list while another program holds it: a backup, a sync tool, a second run. The window goes on, and what
/// the child did meanwhile is kept once the list is free.
/// </summary>
public class BusyGalleryTests
{
    [Theory]
    [InlineData("EXCLUSIVE", "DELETE", true)]
    [InlineData("IMMEDIATE", "DELETE", false)]
    [InlineData("EXCLUSIVE", "WAL", false)]
    public void A_list_held_by_another_program_shows_the_paintings_and_keeps_every_change_once_it_is_free(
        string lockKind, string journal, bool heldFromTheStart)
    {
        using var app = AtWhale().Save().Tap("BtnBack");
        var cache = $"{app.DataFolder}/cache";
        using var other = new SqliteFile();
        other.Open($"{cache}/Color.db");
        other.Run($"PRAGMA journal_mode={journal}");
        void Hold() => other.Run($"BEGIN {lockKind}");
        if (heldFromTheStart)
        {
            app.Restart(meanwhile: Hold);
        }
        else
        {
            app.Restart();
            Hold();
        }

        app.Tap("BtnFillColor").TapCell(1).Tap("BtnTools").Save().Tap("BtnBack").Tap("BtnGallery");
        Assert.Equal(["Chick", "Whale"], Shown(app).Order());
        app.TapCell(Shown(app).IndexOf("Whale")).Tap("BtnDelete").Tap("BtnBack").Tap("BtnGallery");
        Assert.Equal(["Chick"], Shown(app));
        app.Wait(3).Tap("BtnBack");

        // Nothing on the picture list asks for the table: what waited is written all the same.
        other.Run("COMMIT");
        app.Wait(1);
        var rows = other.Run("SELECT id, pic FROM table_color")!;

        Assert.True(rows.Step());
        Assert.Equal(("Chick", LevelParseFillColor.main.GetImagePath("Chick")), (rows.TextAt(0), rows.TextAt(1)));
        Assert.False(rows.Step());
        Assert.Equal(["Chick"], Shown(app.Tap("BtnGallery")));
        Assert.Empty(Directory.GetFiles(cache, "*.unreadable-*"));
        Assert.Empty(app.Warnings);
    }
}
