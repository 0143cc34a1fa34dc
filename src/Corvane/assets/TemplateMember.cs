using System.Reflection;

namespace Corvane.Assets;

/// <summary>One property or field a template sets on a component.</summary>
internal sealed record TemplateMember(MemberInfo Member, Func<object?> Value)
{
    public void Apply(object target)
    {
        if (Member is PropertyInfo property)
        {
            property.SetValue(target, Value());
        }
        else
        {
            ((FieldInfo)Member).SetValue(target, Value());
        }
    }
}
