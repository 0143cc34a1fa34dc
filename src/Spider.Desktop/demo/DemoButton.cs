using Corvane.Core;

namespace Spider.Desktop.Demo;

/// <summary>A plain button for the demo: an image that darkens while pressed and raises <see cref="Clicked"/>.</summary>
internal sealed class DemoButton : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color _normal;

    public Signal Clicked { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Node.GetComponent<Image>() is { } image)
        {
            _normal = image.Color;
            image.Color = Color.Lerp(_normal, Color.Black, 0.25f).WithAlpha(_normal.A);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Node.GetComponent<Image>() is { } image)
        {
            image.Color = _normal;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => Clicked.Invoke();
}
