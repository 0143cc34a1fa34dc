namespace Corvane.Platform;

/// <summary>No file dialog: pictures reach the game only by being dropped on the window.</summary>
public sealed class NoPhotoPicker : IPhotoPicker
{
    public static readonly NoPhotoPicker Instance = new();

    private NoPhotoPicker()
    {
    }

    public bool HasDialog => false;

    public void Pick(Action<string?> picked) => picked(null);
}
