namespace Corvane.Core;

/// <summary>
/// An event with explicit listener management: listeners are called in the order they were added, and
/// removing or adding listeners while it is being raised affects only the next raise.
/// </summary>
public sealed class Signal
{
    private Action[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action? listener)
    {
        if (listener is not null)
        {
            _listeners = [.. _listeners, listener];
        }
    }

    public void RemoveListener(Action? listener)
    {
        if (listener is not null)
        {
            _listeners = Array.FindAll(_listeners, l => l != listener);
        }
    }

    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Replaces every listener with this one.</summary>
    public void SetListener(Action listener) => _listeners = [listener];

    public void Invoke()
    {
        foreach (var listener in _listeners)
        {
            listener();
        }
    }
}
