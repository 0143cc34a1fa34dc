namespace Spider.Solver;

/// <summary>
/// How promising a position looks (higher is better): collected runs, face-up neighbours in suit and
/// sequence, empty columns and Kings at a column's foot count for it; face-down cards and face-up
/// neighbours that do not connect count against it. A card of another suit on a card one rank higher
/// counts as not connecting: such a pile has to be taken apart again before its runs can leave.
/// </summary>
internal static class PositionScore
{
    private const int CollectedRun = 200;
    private const int SuitedLink = 10;
    private const int BrokenLink = 3;
    private const int EmptyColumn = 25;
    private const int FaceDownCard = 25;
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
                score += SolverCard.Connects(below, card) ? SuitedLink : -BrokenLink;
                below = card;
            }
        }
        return score;
    }
}
