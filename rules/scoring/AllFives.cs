namespace Dominoes.Rules;

/// <summary>All-fives counting: a lay scores the sum of the open ends when that is a multiple of five.</summary>
public static class AllFives
{
    /// <summary>The tiles that count, in lay order. The spinner stops counting at its second neighbour.</summary>
    public static IEnumerable<BoardTile> Ends(DominoBoard board) => board.Laid.Where(tile => tile.Links.Count <= 1);

    public static int Sum(DominoBoard board) => board.Laid.Sum(EndContribution);

    public static int Points(int sum) => sum % 5 == 0 ? sum : 0;

    /// <summary>What a board tile adds to the open ends now.</summary>
    public static int EndContribution(BoardTile tile) => tile.Links.Count switch
    {
        0 => tile.Faces.Pips,
        1 => Showing(tile.Faces, tile.Links[0].FaceValue),
        _ => 0,
    };

    /// <summary>The sum of the open ends if a tile were laid against a target. Changes nothing.</summary>
    public static int SumAfter(DominoBoard board, int playedId, int connectedId)
    {
        var played = Tile.Of(playedId);
        if (connectedId == DominoBoard.NoTile)
            return played.Pips;

        var target = board[connectedId];
        var value = target.JoiningValue(played);
        return Sum(board) - EndContribution(target) + EndContributionAfterConnect(target, value) + Showing(played, value);
    }

    /// <summary>The points that a lay would score.</summary>
    public static int AllFivesPreviewPoints(DominoBoard board, int playedId, int connectedId) =>
        Points(SumAfter(board, playedId, connectedId));

    static int EndContributionAfterConnect(BoardTile tile, int value) => tile.Links.Count == 0 ? Showing(tile.Faces, value) : 0;

    static int Showing(Tile tile, int joinedAt) => tile.IsDouble ? tile.Pips : tile.Other(joinedAt);
}
