using Corvane.Core;

namespace Corvane.Assets;

/// <summary>One node of a template: name, active flag, rect values, components and children.</summary>
internal sealed record TemplateNode(
    string Name,
    bool Active,
    IReadOnlyList<Action<Node>> Transform,
    IReadOnlyList<TemplateComponent> Components,
    IReadOnlyList<TemplateNode> Children)
{
    /// <summary>Builds the node tree; components are attached once every node exists, in tree order.</summary>
    public Node Build()
    {
        var built = new List<(Node Node, TemplateNode From)>();
        var root = BuildNodes(built);
        foreach (var (node, from) in built)
        {
            foreach (var component in from.Components)
            {
                node.AddComponent(component.Create());
            }
        }

        return root;
    }

    private Node BuildNodes(List<(Node, TemplateNode)> built)
    {
        var node = new Node(Name);
        foreach (var set in Transform)
        {
            set(node);
        }

        node.SetActive(Active);
        built.Add((node, this));
        foreach (var child in Children)
        {
            node.AddChild(child.BuildNodes(built));
        }

        return node;
    }
}
