using Corvane.Core;
using Corvane.Storage;

namespace Corvane.Assets;

/// <summary>
/// A pool of objects by name: <see cref="DestroyObject"/> parks an object, inactive, under a holder node;
/// <see cref="CreateObject"/> hands back a parked object of that name, or makes one from the template of
/// that name when none is parked.
/// </summary>
public sealed class ObjectsHelper<T> : SingletonClass<ObjectsHelper<T>>
    where T : Component
{
    internal readonly Dictionary<string, Stack<T>> objects = new(StringComparer.Ordinal);

    private Node? _holder;

    /// <summary>The holder node "ObjectsHelper/{T}", made on first use; it lives for the whole run.</summary>
    public Node Holder => _holder is { IsDestroyed: false } holder
        ? holder
        : _holder = Engine.Current.CreateRoot($"ObjectsHelper/{typeof(T).Name}");

    /// <summary>
    /// A parked object named <paramref name="assetPath"/>, activated; else a new one from that template,
    /// named <paramref name="assetPath"/> and not yet placed. Null when there is no such template or it
    /// has no T.
    /// </summary>
    public T? CreateObject(string assetPath)
    {
        if (objects.TryGetValue(assetPath, out var stack))
        {
            while (stack.TryPop(out var parked))
            {
                if (parked.IsAttached && !parked.Node.IsDestroyed)
                {
                    parked.Node.SetActive(true);
                    return parked;
                }
            }
        }

        if (LoaderHelper.Get().GetAsset<NodeTemplate>(assetPath)?.Instantiate() is not { } node)
        {
            Warnings.Report($"The pool of {typeof(T).Name} has no object '{assetPath}' and no template of that name.");
            return null;
        }

        if (node.GetComponent<T>() is not { } made)
        {
            Warnings.Report($"The template '{assetPath}' has no {typeof(T).Name} on its root.");
            node.Destroy();
            return null;
        }

        node.Name = assetPath;
        return made;
    }

    /// <summary>Parks <paramref name="t"/> under its node's name: inactive, under the holder, local values kept.</summary>
    public void DestroyObject(T t)
    {
        var name = t.Node.Name;
        if (!objects.TryGetValue(name, out var stack))
        {
            objects[name] = stack = new Stack<T>();
        }

        if (!stack.Contains(t))
        {
            stack.Push(t);
        }

        t.Node.SetActive(false);
        t.Node.SetParent(Holder, keepWorldPosition: false);
    }
}
