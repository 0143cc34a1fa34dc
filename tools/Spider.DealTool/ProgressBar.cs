namespace Spider.DealTool;

/// <summary>A one-line progress bar on the error stream, redrawn in place; it stops at its total.</summary>
public sealed class ProgressBar(string label, int total)
{
    private const int Width = 30;
    private readonly Lock _lock = new();
    private int _done;
    private int _solved;

    public void Advance(bool solved)
    {
        lock (_lock)
        {
            if (_done == total)
            {
                return;
            }
            _done++;
            _solved += solved ? 1 : 0;
            var filled = total == 0 ? Width : _done * Width / total;
            Console.Error.Write($"\r{label} [{new string('#', filled)}{new string('-', Width - filled)}] {_done}/{total}, {_solved} solved ");
            if (_done == total)
            {
                Console.Error.WriteLine();
            }
        }
    }
}
