namespace Corvane.Core;

/// <summary>
/// Where the engine sends work that must not block the frame (file reads, decoding). The running
/// application uses worker threads; headless runs use a queue they drain between frames, so the
/// order of work and completions is the same on every run.
/// </summary>
public interface IBackgroundRunner
{
    /// <summary>Runs <paramref name="work"/> off the frame; it must not touch the node tree.</summary>
    void Run(Action work);
}
