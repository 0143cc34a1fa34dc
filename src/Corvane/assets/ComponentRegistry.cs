using System.Reflection;
using Corvane.Core;

namespace Corvane.Assets;

/// <summary>
/// The component types templates may name, by simple name (Image) or full name (Corvane.Core.Image).
/// The framework's own components are known from the start; an application adds its assembly with
/// <see cref="RegisterAssembly"/>. Two types of one simple name must be named in full.
/// </summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type?> Types = new(StringComparer.Ordinal);

    static ComponentRegistry()
    {
        RegisterAssembly(typeof(ComponentRegistry).Assembly);
    }

    /// <summary>Registers every public, concrete component type of <paramref name="assembly"/> that has a public parameterless constructor.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(Component)) && type.GetConstructor(Type.EmptyTypes) is not null)
            {
                Register(type);
            }
        }
    }

    public static void Register<T>()
        where T : Component, new() => Register(typeof(T));

    public static void Register(Type type)
    {
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} is not a concrete component with a public parameterless constructor.", nameof(type));
        }

        lock (Types)
        {
            Types[type.FullName!] = type;
            // A second type of the same simple name makes the simple name ambiguous.
            Types[type.Name] = Types.TryGetValue(type.Name, out var known) && known != type ? null : type;
        }
    }

    /// <summary>The component type called <paramref name="name"/>; throws <see cref="TemplateFormatException"/> with <paramref name="where"/> when none is.</summary>
    public static Type Find(string name, string where)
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
