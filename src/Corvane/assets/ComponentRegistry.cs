using System.Diagnostics.CodeAnalysis;
using Corvane.Core;

namespace Corvane.Assets;

/// <summary>
/// The component types templates may name, by simple name (Image) or full name (Corvane.Core.Image).
/// The list is explicit, so nothing is discovered by reflection at run time: the framework's own
/// components are known from the start (registered when the framework is loaded) and an application registers
/// its own with <see cref="Register{T}"/>. Two types of one simple name must be named in full.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, ComponentType?> Types = new(StringComparer.Ordinal);

    public static void Register<[DynamicallyAccessedMembers(ComponentType.TemplateMembers)] T>()
        where T : Component, new()
    {
        var type = typeof(T);
        lock (Types)
        {
            if (Types.TryGetValue(type.FullName!, out var known) && known?.Type == type)
            {
                return;
            }

            var entry = new ComponentType(type, static () => new T());
            Types[type.FullName!] = entry;

            // A second type of the same simple name makes the simple name ambiguous.
            Types[type.Name] = Types.TryGetValue(type.Name, out var sameName) && sameName?.Type != type ? null : entry;
        }
    }

    /// <summary>The component type called <paramref name="name"/>; throws <see cref="TemplateFormatException"/> with <paramref name="where"/> when none is.</summary>
    internal static ComponentType Find(string name, string where)
    {
        lock (Types)
        {
            if (Types.TryGetValue(name, out var type))
            {
                return type ?? throw new TemplateFormatException($"{where}: the component name '{name}' is ambiguous; use the full type name.");
            }
        }

        throw new TemplateFormatException($"{where}: there is no component type '{name}'.");
    }
}
