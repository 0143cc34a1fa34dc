namespace Corvane.Core;

/// <summary>
/// A piece of data or behaviour attached to one <see cref="Node"/>.
/// Copies made by <see cref="Node.Instantiate"/> start as member-wise clones: a component holding
/// mutable objects of its own (lists, signals, handles) renews them in <see cref="OnCloned"/>.
/// </summary>
public abstract class Component
{
    private Node? _node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    internal bool IsAttached => _node is not null;

    /// <summary>The engine of the node, or null while the node is outside every engine.</summary>
    public Engine? Engine => _node?.Engine;

    internal void Attach(Node node) => _node = node;

    /// <summary>Called once, right after the component is attached.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a fresh copy made for <see cref="Node.Instantiate"/>, after every node and component of
    /// the copy exists. <paramref name="map"/> translates references into the original tree to the copy.
    /// </summary>
    protected virtual void OnCloned(CloneMap map)
    {
    }

    internal Component CloneFor(Node node)
    {
        var copy = (Component)MemberwiseClone();
        copy._node = node;
        return copy;
    }

    internal void FinishClone(CloneMap map) => OnCloned(map);
}
