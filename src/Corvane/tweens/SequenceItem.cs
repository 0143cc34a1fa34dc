namespace Corvane.Tweens;

/// <summary>One entry of a sequence's timeline: a nested tween or sequence, or a callback, at a start time.</summary>
internal readonly record struct SequenceItem(float Start, Playable? Child, Action? Callback)
{
    public float End => Child is null ? Start : Start + Child.FullDuration;
}
