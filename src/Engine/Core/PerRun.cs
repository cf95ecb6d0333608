using System.Reflection;

namespace Ombrix.Engine;

/// <summary>
/// The home of singletons and of all other state that would be static: one value of each type, which goes with its run.
/// Values that are <see cref="IDisposable"/> are disposed of then.
/// </summary>
public static class PerRun
{
    /// <summary>The run's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Get<T>() where T : class, new() => Find<T>() ?? Set(Create<T>());

    /// <summary>
    /// The same, for a type whose set-up may itself ask for the instance: it is stored before <paramref name="init"/>
    /// runs.
    /// </summary>
    public static T Get<T>(Action<T> init) where T : class, new()
    {
        if (Find<T>() is not { } value)
        {
            init(value = Set(Create<T>()));
        }

        return value;
    }

    /// <summary>The value that was set, or null when there is none or it is a component that has been destroyed.</summary>
    public static T? Find<T>() where T : class => Run.Current.Singletons.Find<T>();

    public static T Set<T>(T value) where T : class => Run.Current.Singletons.Set(value);

    /// <summary>The value that was set, for callers that only run while it exists.</summary>
    public static T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at the moment.");

    /// <summary>Unlike <c>new T()</c>, lets a constructor's <see cref="FatalException"/> through as it is.</summary>
    private static T Create<T>() => (T)Activator.CreateInstance(
        typeof(T), BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions, null, null, null)!;
}
