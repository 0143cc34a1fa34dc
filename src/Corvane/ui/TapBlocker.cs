using Corvane.Core;

namespace Corvane.UI;

/// <summary>
/// Takes the taps that land on its node and does nothing with them, so a panel lying on a background that
/// closes its screen when tapped does not close it too.
/// </summary>
public sealed class TapBlocker : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
    }
}
