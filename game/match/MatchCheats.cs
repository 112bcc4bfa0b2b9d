namespace Dominoes.Game.Match;

/// <summary>Developer operations on the running hand.</summary>
public sealed class MatchCheats(GameManager match)
{
    /// <summary>Gives the hand to seat 1, for no points.</summary>
    public void CheatTriggerDefeat()
    {
        if (match.State.handEnded || match.State.gameEnded)
            return;

        foreach (var seat in match.State.players)
            seat.EmptyHand();
        match.HandEnd.EndOfHand(1);
    }

    /// <summary>Writes on each target of a hand tile what the evaluator makes of that move.</summary>
    public void ShowMoveScoresOnTargets(int playerIndex, int selectedDominoId)
    {
        match.BoardView.ClearMoveScoresOnTiles();
        foreach (var move in match.Ranking.RankMovesForPlayer(playerIndex))
        {
            if (move.DominoId == selectedDominoId && move.ConnectedId != DominoBoard.NoTile)
                match.BoardView.ShowMoveScore(move.ConnectedId, $"{move.TotalScore:0.#}");
        }
    }
}
