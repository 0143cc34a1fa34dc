using Corvane.Core;

namespace Corvane.ScreenOrientations;

/// <summary>A tap or drag step: the pointer event with its position, movement since the last event and pressed object.</summary>
public delegate void CorvaneTriggerEvent(PointerEventData eventData);
