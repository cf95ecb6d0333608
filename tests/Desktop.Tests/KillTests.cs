/*
 * Kills the program while it writes settings, a painting, its database or the level maker's
 * pictures, and checks that what is left is whole. For the first three, Rehearse finds where to
 * click, PlayUntilKilled repeats those clicks in a real window until a watched draft sets off a
 * KillSwitch, and AssertWhole examines a copy of the data folder. The pictures are rewritten by
 * the tools command in a copy of the content. Delays are drawn from LongRun.Seed plus the kill's
 * number, so the same seed gives the same delays.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Ombrix.Frame;
using Ombrix.Game;
using Ombrix.Resources;
using Xunit.Abstractions;

namespace Ombrix.Desktop.Tests;

/// <summary>The real program, killed while it writes what the user would miss.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const string SettingsFile = "settings.json", Painting = "cache/color/Whale.png", Database = "cache/Color.db";
    private const string Consent = "KEY_DISABLE_UIPRIVACY";
    /// <summary>
    /// Not looked up in the scene: Rehearse puts this click at the middle of the screen.
    /// </summary>
    private const string Paint = "Picture";

    /// <summary>Each data folder starts without a painting, so that first saves are hit too.</summary>
    private const int KillsPerFolder = 10;

    /// <summary>
    /// A kill picks its target by its number modulo this length, so kill 4 waits for the draft at
    /// index 1, the painting's.
    /// </summary>
    private static readonly string[] Drafts = [$"{SettingsFile}.tmp", $"{Painting}.tmp", $"{Database}-journal"];

    /// <summary>Where there is no painting to continue, that click paints as well.</summary>
    private static readonly string[] Road =
        ["BtnFillColor", "UILevelCellItemFillColor", "BtnContinue", "BtnTools", Paint, "BtnMusic", "BtnSave"];

    [LinuxFact]
    public void Settings_painting_and_database_are_whole_after_a_kill_in_mid_save()
    {
        var clicks = Rehearse();
        // Reported but not asserted, as a kill may come after the draft has gone. The chunks share
        // these counters, hence the atomic add below.
        var inMidWrite = new int[Drafts.Length];
        LongRun.ForEach(Enumerable.Range(0, LongRun.Kills ?? Drafts.Length).Chunk(KillsPerFolder), kills =>
        {
            using var display = new VirtualDisplay();
            using var data = ConsentedFolder();
            var rows = 0;
            foreach (var kill in kills)
            {
                var (draft, hadPainting) = (kill % Drafts.Length, File.Exists(data[Painting]));
                // The fourth power crowds the delays near zero: a draw of 0.5 gives 0.0625 * 20 =
                // 1.25 ms, so about half of the kills follow the draft within that time.
                var delay = TimeSpan.FromMilliseconds(Math.Pow(new Random(LongRun.Seed + kill).NextDouble(), 4) * 20);

                PlayUntilKilled(display, data, clicks, Drafts[draft], delay);

                Interlocked.Add(ref inMidWrite[draft], File.Exists(data[Drafts[draft]]) ? 1 : 0);
                rows = AssertWhole(data, hadPainting, rows);
            }
        });
        output.WriteLine($"Kills that left a draft: {string.Join(", ", Drafts.Zip(inMidWrite))}");
    }

    [LinuxFact]
    public void Pictures_that_the_level_maker_rewrites_in_place_are_whole_after_a_kill_in_mid_write()
    {
        const string Place = "Assets/GameRes/image/Fruit";
        const int Side = 2048, Pictures = 6;
        using var content = CopyOfContent();
        using var noise = new Texture(Side, Side);
        // Random texels hardly compress, so each picture is a large file and its writing lasts
        // long enough to be hit.
        new Random(LongRun.Seed).NextBytes(MemoryMarshal.AsBytes(noise.Texels));
        noise.Apply();
        var original = noise.EncodePng();
        var inMidWrite = 0;
        foreach (var kill in Enumerable.Range(0, LongRun.Kills ?? 3))
        {
            var pictures = Enumerable.Range(0, Pictures).Select(n => content.Write($"{Place}/{n}.png", original)).ToList();
            var delay = TimeSpan.FromMilliseconds(new Random(LongRun.Seed + kill).NextDouble() * 20);
            using var data = new TempFolder();
            using var program = ChildProcess.Dotnet(
                "playbox.dll", display: null, ["tools", "--do", "levels", "--content", content.Path, "--data", data.Path]);
            using var killer = new KillSwitch(program, delay);
            using var watcher = new FileSystemWatcher(content[Place], "*.tmp") { EnableRaisingEvents = true };
            watcher.Created += (_, _) => killer.Pull();

            // The watcher may hear of a draft only once the program has ended on its own; its pictures must be whole then too.
            program.WaitUntil("a draft of a picture", () => killer.IsPulled || program.HasExited);

            // Waits until the process is gone, so that nothing writes to the folder while its
            // files are counted and decoded.
            program.Exit();
            inMidWrite += Directory.GetFiles(content[Place], "*.tmp").Length;
            Assert.All(pictures, file =>
            {
                using var picture = Texture.Decode(File.ReadAllBytes(file));
                // A picture is either still the original, 2048 wide, or already rewritten at 1024.
                // One that does not decode counts as 0 and fails.
                Assert.Contains(picture?.Width ?? 0, new[] { Side, Side / 2 });
            });
        }

        output.WriteLine($"Kills that left a draft: {inMidWrite}");
    }

    private static TempFolder CopyOfContent()
    {
        var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(Repo.Content, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(Repo.Content, file);
            Directory.CreateDirectory(Path.GetDirectoryName(copy[name])!);
            File.Copy(file, copy[name]);
        }

        return copy;
    }

    private static TempFolder ConsentedFolder()
    {
        var data = new TempFolder();
        data.Write(SettingsFile, $$"""{ "{{Consent}}": 1 }""");
        // A FileSystemWatcher needs its folder to exist, and the one for the painting may be set
        // up before the program has made it.
        Directory.CreateDirectory(Path.GetDirectoryName(data[Painting])!);
        return data;
    }

    private static HeadlessHost StartHeadless(TempFolder data) =>
        new HeadlessHost(AppBoot.Configure(new RunOptions { ContentFolder = Repo.Content, DataFolder = data.Path })).Wait(1);

    /// <summary>Finds the road's pixels in the window by walking it without one.</summary>
    private static List<(string Name, int X, int Y)> Rehearse()
    {
        using var data = ConsentedFolder();
        using var blank = new Texture(1, 1);
        // With a painting in place BtnContinue is there to be found; without one the lookup would
        // have no button to measure.
        data.Write(Painting, blank.EncodePng());
        using var host = StartHeadless(data);
        return [.. Road.Select(name =>
        {
            // The point is taken before the tap, which may close the screen it belongs to, and the
            // wait lets the next screen open before its button is looked up. The scene counts y
            // from the bottom and the window from the top: at a height of 768, y 100 becomes 668.
            // Nothing is scaled, so window and headless screen must be equal in size.
            var point = name == Paint ? Screen.Size / 2 : HeadlessHost.MiddleOf(Scene.Find(name)!);
            host.Tap(point).Wait(1);
            return (name, (int)point.X, Screen.Height - (int)point.Y);
        })];
    }

    private static void PlayUntilKilled(
        VirtualDisplay display, TempFolder data, List<(string Name, int X, int Y)> clicks, string draft, TimeSpan delay)
    {
        var hasPainting = File.Exists(data[Painting]);
        using var program = ChildProcess.Dotnet("playbox.dll", display, ["--verbose", "--data", data.Path]);
        using var killer = new KillSwitch(program, delay);
        using var watcher = new FileSystemWatcher(Path.GetDirectoryName(data[draft])!, Path.GetFileName(draft));
        watcher.Created += Kill;
        // A draft that is already there when it is written again raises Changed and not Created.
        watcher.Changed += Kill;
        display.WaitForWindow(program);
        program.WaitUntil("the home screen", () => CountOf("home key") > 0);

        foreach (var (name, x, y) in clicks)
        {
            // The last two clicks change a setting and save the painting.
            watcher.EnableRaisingEvents |= name == clicks[^2].Name;
            // Counted before the click; read afterwards, the count might already include the
            // answer, and the wait would see no increase.
            var answered = CountOf("InvokeOnClickAction");
            display.Click(x, y);
            // These clicks land on the picture, BtnContinue's too when there is no painting, so no
            // button's answer is waited for.
            if (name != Paint && (name != "BtnContinue" || hasPainting))
            {
                WaitUntilKilledOr(name, () => CountOf("InvokeOnClickAction") > answered);
            }
        }

        // The condition is never met, so only the kill ends this wait. If the draft does not
        // appear, WaitUntil fails when its patience runs out.
        WaitUntilKilledOr(draft, () => false);
        program.Exit();
        Assert.DoesNotContain(program.Errors, line => line.Contains("Exception") || line.StartsWith("playbox:"));

        int CountOf(string text) => program.Errors.Count(line => line.Contains(text));

        void WaitUntilKilledOr(string what, Func<bool> condition) =>
            program.WaitUntil(what, () => killer.IsPulled || condition());

        void Kill(object sender, FileSystemEventArgs change) => killer.Pull();
    }

    /// <summary>Answers the gallery's rows. Looks at a copy, which leaves any recovery to the program's next start.</summary>
    private static int AssertWhole(TempFolder data, bool hadPainting, int rowsBefore)
    {
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(data.Path, file);
            Assert.Contains(name, Drafts.Concat([SettingsFile, Painting, Database, FolderLock.FileName]));
            copy.Write(name, File.ReadAllBytes(file));
        }

        Assert.Equal(1, (int?)JsonNode.Parse(File.ReadAllText(copy[SettingsFile]))![Consent]);
        // A painting that was there before the kill must still be there: if it has gone, the read
        // throws and the test fails.
        if (hadPainting || File.Exists(copy[Painting]))
        {
            using var painting = Texture.Decode(File.ReadAllBytes(copy[Painting]));
            Assert.NotNull(painting);
        }

        using var host = StartHeadless(copy);
        host.Tap(Scene.Find(Road[0])!).Wait(1).Tap(Scene.Find("BtnGallery")!).Wait(1);
        var rows = DBColor.main.GetAllItem().Count;
        // The road paints one picture, so there is one row at most. A row needs its painting on
        // the disk, while a painting whose row was not yet committed may stand alone. A row seen
        // after an earlier kill must not vanish.
        Assert.InRange(rows, rowsBefore, File.Exists(copy[Painting]) ? 1 : 0);
        Assert.Empty(host.LinesOf(LogLevel.Warning));

        using var database = new SqliteFile();
        database.Open(copy[Database]);
        var verdict = database.Run("PRAGMA integrity_check")!;
        Assert.Equal((true, "ok"), (verdict.Step(), verdict.TextAt(0)));
        return rows;
    }
}
