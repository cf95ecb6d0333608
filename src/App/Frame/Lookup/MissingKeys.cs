namespace Ombrix.Frame;

/// <summary>What a key stands for.</summary>
public enum KeyKind
{
    Text,
    Picture,
    Sound,
    Colour,
    Template,
}

/// <summary>A key or path that the app asked for and the content does not have.</summary>
public readonly record struct MissingKey(KeyKind Kind, string Key)
{
    public override string ToString() => $"{Kind} \"{Key}\"";
}

/// <summary>
/// Lookups answer a miss with a harmless default, so that play goes on. They also report it here, which gives
/// one warning per key and lets tests notice gaps in the content.
/// </summary>
public sealed class MissingKeys
{
    private readonly HashSet<MissingKey> _reported = [];
    private int _openProbes;

    private static MissingKeys Current => PerRun.Get<MissingKeys>();

    /// <summary>Every miss of this run.</summary>
    public static IReadOnlyCollection<MissingKey> All => Current._reported;

    /// <param name="cause">The line to say in place of the plain one, when the cause of the miss is known.</param>
    public static void Report(KeyKind kind, string key, string? cause = null)
    {
        var missing = new MissingKey(kind, key);
        if (Current._openProbes == 0 && Current._reported.Add(missing))
        {
            ContentFaults.Report(cause ?? $"The content has no {missing}");
        }
    }

    /// <summary>Runs a lookup of something optional, whose absence the caller handles: its misses are not reported.</summary>
    public static T Probe<T>(Func<T> lookup)
    {
        Current._openProbes++;
        try
        {
            return lookup();
        }
        finally
        {
            Current._openProbes--;
        }
    }
}
