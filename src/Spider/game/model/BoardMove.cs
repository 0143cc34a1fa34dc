namespace Spider.Game.Model;

/// <summary>
/// What one move did on the plain board: <see cref="Card"/> and the cards on it left stack <see cref="From"/>
/// and now lie on <see cref="Onto"/>; <see cref="Uncovered"/> is the face-down card the move left on top of
/// <see cref="From"/>, to be turned up, or none.
/// </summary>
public sealed record BoardMove(BoardCard Card, int From, BoardItem Onto, BoardCard? Uncovered);
