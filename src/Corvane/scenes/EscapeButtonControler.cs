using Corvane.Core;

namespace Corvane.Scenes;

/// <summary>
/// Placed on a button inside a scene: the back button then acts like a click on that button (a scene's
/// close button, typically).
/// </summary>
public sealed class EscapeButtonControler : Behaviour
{
    // Bound on awake when the scene is already there, and again on start for a scene component that the
    // manager adds to its object only after instantiating it.
    protected internal override void Awake() => Bind();

    protected internal override void Start() => Bind();

    private void Bind()
    {
        var button = Node.GetComponent<IPointerClickHandler>();
        if (button is not null && Node.GetComponentInParent<BaseScene>() is { } scene)
        {
            scene.OnEscClick = () => button.OnPointerClick(new PointerEventData { PressedNode = Node, CurrentNode = Node });
        }
    }
}
