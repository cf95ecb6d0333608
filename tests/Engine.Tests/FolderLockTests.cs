namespace Ombrix.Engine.Tests;

/// <summary>One run a folder, whatever stands at the lock's name, however runs start together or the folder goes.</summary>
public sealed class FolderLockTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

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

    private Stage Start() => new(options => options with { DataFolder = _data.Path });

    private sealed class FailsToClose : IDisposable
    {
        public void Dispose() => throw new InvalidOperationException("cannot close");
    }
}
