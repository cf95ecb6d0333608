namespace Ombrix.Engine;

/// <summary>An event to which a template can bind handlers by name.</summary>
public class Signal
{
    private Action? _listeners;

    public bool HasListeners => _listeners is not null;

    public void Add(Action listener) => _listeners += listener;

    public void Remove(Action listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise() => _listeners?.Invoke();
}

/// <summary>A <see cref="Signal"/> that carries a value. A handler bound by a template may take the value or nothing.</summary>
public sealed class Signal<T> : ISignalWithValue
{
    private Action<T>? _listeners;

    Type ISignalWithValue.ValueType => typeof(T);

    public void Add(Action<T> listener) => _listeners += listener;

    public void Remove(Action<T> listener) => _listeners -= listener;

    public void Clear() => _listeners = null;

    public void Raise(T value) => _listeners?.Invoke(value);

    void ISignalWithValue.Add(Action<object?> listener) => Add(value => listener(value));
}

internal interface ISignalWithValue
{
    Type ValueType { get; }

    void Add(Action<object?> listener);

    void Clear();
}
