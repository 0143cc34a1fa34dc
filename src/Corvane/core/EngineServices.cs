namespace Corvane.Core;

/// <summary>
/// The state that belongs to one run of an engine, one object of each kind, made on first use and dropped
/// with the engine: two engines, or an engine and the next, never share it.
/// </summary>
public sealed class EngineServices
{
    private readonly Dictionary<Type, object> _services = [];
    private readonly Lock _gate = new();

    /// <summary>This run's <typeparamref name="T"/>, made now when it has none yet.</summary>
    public T Get<T>()
        where T : class, new() => Get(static () => new T());

    /// <summary>This run's <typeparamref name="T"/>, made by <paramref name="make"/> when it has none yet.</summary>
    public T Get<T>(Func<T> make)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(make);
        lock (_gate)
        {
            if (_services.TryGetValue(typeof(T), out var service))
            {
                return (T)service;
            }

            // Making one may ask for others (a helper that reads the loader, say); the gate lets this thread in again.
            var made = make();
            if (_services.TryGetValue(typeof(T), out var madeMeanwhile))
            {
                return (T)madeMeanwhile;
            }

            _services.Add(typeof(T), made);
            return made;
        }
    }
}
