namespace Corvane.Core;

/// <summary>Translates nodes and components of an original tree to their copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<Node, Node> _nodes = [];
    private readonly Dictionary<Component, Component> _components = [];

    internal void Add(Node original, Node copy) => _nodes[original] = copy;

    internal void Add(Component original, Component copy) => _components[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else itself.</summary>
    public Node? Map(Node? original) =>
        original is not null && _nodes.TryGetValue(original, out var copy) ? copy : original;

    /// <summary>The copy of <paramref name="original"/> when it lies in the copied tree, else itself.</summary>
    public T? Map<T>(T? original)
        where T : Component =>
        original is not null && _components.TryGetValue(original, out var copy) ? (T)copy : original;
}
