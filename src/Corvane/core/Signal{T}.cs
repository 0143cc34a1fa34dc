namespace Corvane.Core;

/// <summary>An event carrying one value; see <see cref="Signal"/> for the listener rules.</summary>
public sealed class Signal<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T>? listener)
    {
        if (listener is not null)
        {
            _listeners = [.. _listeners, listener];
        }
    }

    public void RemoveListener(Action<T>? listener)
    {
        if (listener is not null)
        {
            _listeners = Array.FindAll(_listeners, l => l != listener);
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    public void SetListener(Action<T> listener) => _listeners = [listener];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners)
        {
            listener(value);
        }
    }
}
