namespace Ombrix.Engine;

/// <summary>The way back from other threads. An <c>await</c> on the main thread takes it by itself.</summary>
public static class MainThread
{
    /// <summary>Runs the action in the next frame, unless the run has ended by then. Safe from any thread.</summary>
    public static void Post(Action action) => Run.CurrentOrNone?.Queue.Add(action);

    /// <summary>Lets a task run with nobody waiting for it. Its failure is logged; its being cancelled is not.</summary>
    public static void Forget(this Task task) => _ = Watch(task);

    private static async Task Watch(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Whoever wanted the result has gone.
        }
        catch (Exception error)
        {
            Run.CurrentOrNone?.Report(null, error);
        }
    }
}
