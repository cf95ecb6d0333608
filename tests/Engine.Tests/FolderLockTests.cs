using System.Diagnostics;
using System.Runtime.Versioning;

namespace Ombrix.Engine.Tests;

/// <summary>One run a folder, whatever stands at the lock's name, however runs start together or the folder goes.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>A lock needs only a descriptor: a lock's file restored from a read-only backup keeps a second run out.</summary>
    [Fact, UnsupportedOSPlatform("windows")]
    public void A_lock_file_that_cannot_be_written_still_keeps_a_second_run_out()
    {
        _data.Write(FolderLock.FileName, "");
        using var unwritable = Unwritable.Make(_data[FolderLock.FileName]);

        using var first = Start();

        Assert.Empty(first.Host.LinesOf(LogLevel.Warning));
        Assert.Throws<FolderInUseException>(Start);
    }

    /// <summary>
    /// A folder in which no lock can be taken says so once at the default level, and the saves that it refuses after that
    /// say so only in the verbose log.
    /// </summary>
    [Fact, UnsupportedOSPlatform("windows")]
    public void A_folder_where_no_lock_can_be_taken_says_so_in_one_warning()
    {
        using var unwritable = Unwritable.Make(_data.Path);

        using var first = Start();
        Settings.SetInt("gold", 5);
        first.Host.Wait(1);

        Assert.Contains($"{_data[FolderLock.FileName]}: cannot be written, so progress may not be kept, and another run may use",
            Assert.Single(first.Host.LinesOf(LogLevel.Warning)));
    }

    public static TheoryData<string> InTheWay => [.. Standing.Kinds];

    /// <summary>
    /// Two runs start at one instant on a folder with something else than the lock's file at its name: one sets it aside
    /// and holds the folder, and the other never moves the file that the first has just made in its place, nor runs as if
    /// it held the folder. A third start finds the folder held.
    /// </summary>
    [Theory, MemberData(nameof(InTheWay))]
    public void Of_two_runs_started_together_on_what_stands_at_the_locks_name_exactly_one_holds_the_folder(string kind)
    {
        const int Pairs = 20;
        for (var pair = 0; pair < Pairs; pair++)
        {
            using var data = new TempFolder();
            using var elsewhere = new TempFolder();
            Standing.Make(kind, data[FolderLock.FileName], elsewhere);
            using var together = new Barrier(2);
            var outcomes = new (FolderLock? Lock, Exception? Refusal)[2];
            var starts = outcomes.Select((_, start) => new Thread(() =>
            {
                together.SignalAndWait();
                try
                {
                    outcomes[start] = (FolderLock.Take(data.Path), null);
                }
                catch (Exception refusal)
                {
                    outcomes[start] = (null, refusal);
                }
            })).ToList();
            starts.ForEach(start => start.Start());
            starts.ForEach(start => start.Join());

            var started = outcomes.Select(outcome => outcome.Lock).OfType<FolderLock>().ToList();
            try
            {
                Assert.True(started is [{ IsHeld: true }],
                    $"pair {pair}: {started.Count} runs started, {started.Count(each => each.IsHeld)} of them held the folder");
                Assert.IsType<FolderInUseException>(outcomes.Single(outcome => outcome.Lock is null).Refusal);
                Assert.Throws<FolderInUseException>(() => FolderLock.Take(data.Path));
            }
            finally
            {
                started.ForEach(folderLock => folderLock.Dispose());
            }
        }
    }

    public static TheoryData<string, bool> FolderGoes => new()
    {
        { "the lock's file is deleted", false },
        { "the folder is deleted", false },
        { "the folder is moved", false },
        { "the lock's file is deleted", true },
        { "the folder is deleted", true },
        { "the folder is moved", true },
    };

    /// <summary>
    /// A run whose folder goes from under it holds the folder at the name again before it writes there; where another run
    /// started on that folder meanwhile, it writes nothing more there, and says so once.
    /// </summary>
    [Theory, MemberData(nameof(FolderGoes))]
    public void A_run_writes_only_into_a_folder_that_it_still_holds(string change, bool anotherStarts)
    {
        using var moved = new TempFolder();
        var first = Start();
        try
        {
            Settings.SetInt("music", 1);
            first.Host.Wait(1);
            MakeGo(change, moved);

            Stage? second = anotherStarts ? Start() : null;
            using (second)
            {
                second?.Host.Step();
                Settings.SetInt("sound", 0);
                second?.Host.Wait(1);
                var theirs = second is null ? null : File.ReadAllText(_data["settings.json"]);

                first.Host.Step();
                Settings.SetInt("music", 0);
                first.Host.Wait(1);
                Settings.SetInt("gold", 5);
                first.Host.Wait(1);

                var warning = Assert.Single(first.Host.LinesOf(LogLevel.Warning));
                Assert.StartsWith($"{_data.Path}: was moved or deleted while this run used it", warning);
                if (second is null)
                {
                    Assert.EndsWith("is held again", warning);
                    Assert.Contains("\"gold\":5", File.ReadAllText(_data["settings.json"]));
                    Assert.Throws<FolderInUseException>(Start);
                }
                else
                {
                    Assert.EndsWith("another run uses the folder at its name now; nothing more is kept there", warning);
                    Assert.Equal(theirs, File.ReadAllText(_data["settings.json"]));
                    Assert.Throws<FolderInUseException>(() => AtomicFile.Write(_data["cache/painting.png"], "x"));
                    Assert.Empty(second.Host.LinesOf(LogLevel.Warning));
                }

                // A file elsewhere, as a tool's output, is still written.
                AtomicFile.Write(moved["elsewhere.txt"], "x");
            }
        }
        finally
        {
            first.Dispose();
        }
    }

    /// <summary>A start that fails once the run has been entered leaves the thread as it found it, and the folder free.</summary>
    [Fact]
    public void A_start_that_fails_leaves_no_run_current_and_the_folder_free()
    {
        var context = SynchronizationContext.Current;
        var options = new RunOptions { DataFolder = _data.Path, ContentFolder = "no\0folder" };

        Assert.ThrowsAny<ArgumentException>(() => new HeadlessHost(options));

        Assert.Null(Run.CurrentOrNone);
        Assert.Same(context, SynchronizationContext.Current);
        using var again = Start();
    }

    /// <summary>Whatever fails as a run ends, its folder is free for the next one, and it is no longer current.</summary>
    [Fact]
    public void A_run_that_fails_as_it_ends_lets_go_of_its_folder()
    {
        var first = Start();
        PerRun.Get<FailsToClose>();

        Assert.Throws<InvalidOperationException>(first.Host.Dispose);

        Assert.Null(Run.CurrentOrNone);
        first.Folder.Dispose();
        using var again = Start();
    }

    private void MakeGo(string change, TempFolder moved)
    {
        switch (change)
        {
            case "the lock's file is deleted":
                File.Delete(_data[FolderLock.FileName]);
                break;
            case "the folder is deleted":
                Directory.Delete(_data.Path, recursive: true);
                break;
            default:
                Directory.Move(_data.Path, moved["data"]);
                break;
        }
    }

    private Stage Start() => new(options => options with { DataFolder = _data.Path });

    private sealed class FailsToClose : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("cannot close");
    }

    /// <summary>
    /// Makes a file or a folder refuse to be written until disposed of: by its mode for a user, as a backup restores it,
    /// and as one that is immutable for the system's own user, whom no mode stops.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private sealed class Unwritable : IDisposable
    {
        private readonly string _path;
        private readonly UnixFileMode _mode;

        private Unwritable(string path)
        {
            (_path, _mode) = (path, File.GetUnixFileMode(path));
            if (Environment.IsPrivilegedProcess)
            {
                Command("chattr", "+i", path);
            }
            else
            {
                File.SetUnixFileMode(path, _mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            }
        }

        public static Unwritable Make(string path) => new(path);

        public void Dispose()
        {
            if (Environment.IsPrivilegedProcess)
            {
                Command("chattr", "-i", _path);
            }

            File.SetUnixFileMode(_path, _mode);
        }

        private static void Command(string program, params string[] arguments)
        {
            using var process = Process.Start(program, arguments);
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
    }
}
