namespace Corvane.Core;

public sealed partial class Node
{
    /// <summary>
    /// A deep copy of this node, its subtree and their components, placed under <paramref name="parent"/>
    /// (or detached when null) with the same local values.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        ThrowIfDestroyed();
        var map = new CloneMap();
        var copy = CopyTree(map);
        var copies = copy.GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var component in copies)
        {
            component.FinishClone(map);
        }

        foreach (var component in copies)
        {
            component.Awake();
        }

        if (parent is not null)
        {
            copy.SetParent(parent, keepWorldPosition: false);
        }

        return copy;
    }

    private Node CopyTree(CloneMap map)
    {
        var copy = new Node(Name) { _activeSelf = _activeSelf };
        copy.CopyTransformFrom(this);
        map.Add(this, copy);
        foreach (var component in _components)
        {
            var componentCopy = component.CloneFor(copy);
            copy._components.Add(componentCopy);
            map.Add(component, componentCopy);
        }

        foreach (var child in _children)
        {
            var childCopy = child.CopyTree(map);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }

        return copy;
    }
}
