namespace Ombrix.Engine;

/// <summary>One slot for each type, found by a number that the type keeps for the whole process.</summary>
internal sealed class SingletonTable : IDisposable
{
    private static int _slotCount;

    private readonly Lock _gate = new();
    private object?[] _values = [];

    public T? Find<T>() where T : class
    {
        var values = _values;
        var value = Slot<T>.Index < values.Length ? values[Slot<T>.Index] : null;
        return value is Component { IsDestroyed: true } ? null : (T?)value;
    }

    public T Set<T>(T value) where T : class
    {
        lock (_gate)
        {
            if (Slot<T>.Index >= _values.Length)
            {
                Array.Resize(ref _values, Slot<T>.Index * 2 + 16);
            }

            _values[Slot<T>.Index] = value;
        }

        if (value is Component component)
        {
            component.IsSingleton = true;
        }

        return value;
    }

    /// <summary>
    /// Empties the slots of a component that has been destroyed. Nothing asks for it any more, and it would keep its whole
    /// tree, with every picture and sound that the tree holds, until another of its type took its place.
    /// </summary>
    public void Release(Component component)
    {
        lock (_gate)
        {
            var slot = Array.IndexOf(_values, component);
            for (; slot >= 0; slot = Array.IndexOf(_values, component, slot + 1))
            {
                _values[slot] = null;
            }
        }
    }

    public void Dispose()
    {
        foreach (var disposable in _values.OfType<IDisposable>().ToArray())
        {
            disposable.Dispose();
        }

        _values = [];
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
