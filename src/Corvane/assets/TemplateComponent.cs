using Corvane.Core;

namespace Corvane.Assets;

/// <summary>A component of a template node: its type and the members to set before it is attached.</summary>
internal sealed record TemplateComponent(Type Type, IReadOnlyList<TemplateMember> Members)
{
    public Component Create()
    {
        var component = (Component)Activator.CreateInstance(Type)!;
        foreach (var member in Members)
        {
            member.Apply(component);
        }

        return component;
    }
}
