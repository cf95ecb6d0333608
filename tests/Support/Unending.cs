using System.Runtime.ExceptionServices;

namespace Ombrix.Tests;

/// <summary>Runs work on a thread of its own, so that work that never ends fails its test instead of hanging the run.</summary>
public static class Unending
{
    /// <summary>
    /// Tells work that never ends from work that does, and nothing more: what is guarded takes seconds at the most, even
    /// with every core busy several times over, so that no machine's speed decides the outcome.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Guard(string what, Action work) => Guard(what, () =>
    {
        work();
        return true;
    });

    /// <summary>Answers what the work answers, and throws on the test's thread what it threw on its own.</summary>
    public static T Guard<T>(string what, Func<T> work)
    {
        var (result, error) = (default(T), default(ExceptionDispatchInfo));
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception thrown)
            {
                // Thrown on a thread of its own, it would end the whole test process.
                error = ExceptionDispatchInfo.Capture(thrown);
            }
        })
        { IsBackground = true };
        thread.Start();

        // The join also makes what the thread wrote visible here.
        Assert.True(thread.Join(Patience), $"{what} did not end.");
        error?.Throw();
        return result!;
    }
}
