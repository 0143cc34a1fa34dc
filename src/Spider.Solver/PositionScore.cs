namespace Spider.Solver;

/// <summary>
/// How promising a position looks (higher is better): collected runs, cards in suit and sequence,
/// cards in sequence of another suit, empty columns and Kings at a column's foot count for it;
/// face-down cards count against it.
/// </summary>
internal static class PositionScore
{
    private const int CollectedRun = 200;
    private const int SuitedLink = 10;
    private const int RankLink = 4;
    private const int EmptyColumn = 25;
    private const int FaceDownCard = 15;
    private const int KingAtFoot = 5;

    public static int Evaluate(Board board)
    {
        var score = board.Collected * CollectedRun;
        for (var column = 0; column < Board.ColumnCount; column++)
        {
            var length = board.Length(column);
            if (length == 0)
            {
                score += EmptyColumn;
                continue;
            }
            var faceDown = board.FaceDown(column);
            score -= faceDown * FaceDownCard;
            if (faceDown == 0 && SolverCard.Rank(board.Card(column, 0)) == CardFace.King)
            {
                score += KingAtFoot;
            }
            var below = board.Card(column, faceDown);
            for (var row = faceDown + 1; row < length; row++)
            {
                var card = board.Card(column, row);
                if (SolverCard.Connects(below, card))
                {
                    score += SuitedLink;
                }
                else if (SolverCard.Accepts(below, card))
                {
                    score += RankLink;
                }
                below = card;
            }
        }
        return score;
    }
}
