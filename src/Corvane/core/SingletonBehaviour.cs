namespace Corvane.Core;

/// <summary>
/// A single component per running engine: an existing one found in the tree, else a new root node named
/// after T that lives for the whole run.
/// </summary>
public abstract class SingletonBehaviour<T> : DelayBehaviour
    where T : SingletonBehaviour<T>, new()
{
    public static T Get()
    {
        var engine = Engine.Current;
        var slot = engine.Services.Get<Slot>();
        if (slot.Instance is { IsAttached: true } existing && !existing.Node.IsDestroyed)
        {
            return existing;
        }

        slot.Instance = engine.FindObjectOfType<T>() ?? engine.CreateRoot(typeof(T).Name).AddComponent(new T());
        return slot.Instance;
    }

    protected internal override void OnDestroy()
    {
        if (Engine.IsRunning && Engine.Current.Services.Get<Slot>() is { } slot && slot.Instance == this)
        {
            slot.Instance = null;
        }

        base.OnDestroy();
    }

    /// <summary>The engine's instance of T, once found or made.</summary>
    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
