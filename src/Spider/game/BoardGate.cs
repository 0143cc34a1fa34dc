namespace Spider.Game;

/// <summary>
/// The board's input gate: how many board animations are in flight, and whether a row is being dealt or a
/// completed run collected. Taps, drags and undo pass only while the board is at rest.
/// </summary>
public sealed class BoardGate
{
    private int _inFlight;
    private bool _dealing;
    private bool _collecting;

    /// <summary>Board animations in flight.</summary>
    public int InFlight => _inFlight;

    /// <summary>A row is being dealt from the stock.</summary>
    public bool IsDealing => _dealing;

    /// <summary>A completed run is flying to its slot.</summary>
    public bool IsCollecting => _collecting;

    /// <summary>Nothing moves: no animation, no row being dealt, no run being collected.</summary>
    public bool IsAtRest => _inFlight <= 0 && !_dealing && !_collecting;

    /// <summary>Open for the player's input: at rest, and not in the deal or the celebration.</summary>
    public bool IsOpen(GameState state) => state is not (GameState.Send or GameState.Celebrate or GameState.Celebrate_Finish) && IsAtRest;

    /// <summary>An animation starts; every start is matched by one <see cref="End"/>.</summary>
    public void Begin() => _inFlight++;

    public void End() => _inFlight--;

    public void StartDealing() => _dealing = true;

    public void EndDealing() => _dealing = false;

    public void StartCollecting() => _collecting = true;

    public void EndCollecting() => _collecting = false;

    /// <summary>Opens the gate whatever was in flight: every board animation has just been stopped.</summary>
    public void Open()
    {
        _inFlight = 0;
        _dealing = false;
        _collecting = false;
    }
}
