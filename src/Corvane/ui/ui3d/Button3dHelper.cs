using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Corvane.Core;

namespace Corvane.UI.UI3d;

/// <summary>
/// On a touch catcher: a click or press on it looks for the topmost live <see cref="Button3d"/> whose rect
/// lies under the touched point, on one of the layers <see cref="layerNames"/> and no farther than
/// <see cref="distance"/> in depth, and raises that object's click or press.
/// </summary>
public sealed class Button3dHelper : Behaviour, IPointerClickHandler, IPointerDownHandler
{
    /// <summary>The layers searched; empty searches all.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public List<string> layerNames { get; private set; } = [];

    /// <summary>The farthest depth (a node's world z) still hit.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A public name the rest of the game is written against.")]
    public float distance { get; set; } = float.PositiveInfinity;

    public void OnPointerClick(PointerEventData eventData) => HitAt(eventData.Position)?.onClick.Invoke();

    public void OnPointerDown(PointerEventData eventData) => HitAt(eventData.Position)?.onSelect.Invoke();

    /// <summary>The object under a window pixel: on the highest canvas, the last in tree order there.</summary>
    public Button3d? HitAt(Vector2 windowPixel)
    {
        if (Engine is not { } engine)
        {
            return null;
        }

        Button3d? hit = null;
        var hitOrder = int.MinValue;
        foreach (var root in engine.Roots)
        {
            foreach (var button in root.GetComponentsInChildren<Button3d>())
            {
                if (button.IsActiveAndEnabled && OnSearchedLayer(button) && button.Node.Position.Z <= distance
                    && UIPointer.Contains(button.Node, windowPixel)
                    && button.Node.GetComponentInParent<Canvas>() is { } canvas && canvas.SortingOrder >= hitOrder)
                {
                    hit = button;
                    hitOrder = canvas.SortingOrder;
                }
            }
        }

        return hit;
    }

    protected override void OnCloned(CloneMap map)
    {
        layerNames = [.. layerNames];
        base.OnCloned(map);
    }

    private bool OnSearchedLayer(Button3d button) => layerNames.Count == 0 || layerNames.Contains(button.Layer);
}
