/*
 * Turns the live match into a MoveEvalContext for one seat and returns what MoveEvaluator makes of
 * it. RankMovesForPlayer gathers the seat's hand, the counts of unseen tiles and one candidate for
 * each legal pair of tile and target. It reads the state afresh at each call, so a ranking holds
 * only for the position at that moment.
 */
using Domino.Evaluation;
using Dominoes.Game.AI;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Describes the live match to the move evaluator, from any seat's point of view. Changes nothing.</summary>
public sealed class MoveRanking(MatchState state)
{
    /// <summary>The seat's legal moves, best first.</summary>
    public List<ScoredMove> RankMovesForPlayer(int playerIndex)
    {
        var board = state.Board;
        var hand = state.players[playerIndex].idsInHand;
        var opponentTiles = OpponentDominoCount(playerIndex);
        // The seat sees the board and its own hand; the other hands enter only as a count, never
        // as tiles.
        var hidden = new HiddenTiles(
            BuildVisibleTileIds(playerIndex), opponentTiles, state.boneyardDominoes.Count, state.Rules.gameHasBoneyard);
        var openEnds = board.GetDotsOfLayedDominoes();

        var context = new MoveEvalContext
        {
            GameType = MoveEvaluatorWeightsSO.ToEvalMode(StaticData.gameType),
            OpponentHandCount = opponentTiles,
            BoneyardCount = state.boneyardDominoes.Count,
            OpponentMissingConfidence = hidden.BuildOpponentMissingConfidence(),
            Hand = [.. hand.Select(Tile.Of).Select(tile => new HandTile(tile.Id, tile.Bottom, tile.Top))],
            Candidates = [.. GetLegalMovesReadOnly(playerIndex).SelectMany(entry => entry.Value, Candidate)],
        };
        return MoveEvaluator.Evaluate(context, MoveEvaluatorWeightsSO.WeightsFor(StaticData.gameType));

        // A tile that fits two targets becomes two candidates, since its points can differ by
        // target.
        CandidateMove Candidate(KeyValuePair<int, List<int>> entry, int target)
        {
            var tile = Tile.Of(entry.Key);
            var points = state.Rules.IsAllFive ? AllFives.AllFivesPreviewPoints(board, tile.Id, target) : 0;
            var ends = OpenEnds.SimulateOpenEndsAfterMove(tile, openEnds);
            return new CandidateMove(tile.Id, target, tile.Bottom, tile.Top, points, ends, hidden.TotalBlockConfidence(ends));
        }
    }

    /// <summary>
    /// Adds up the hands of all the other seats: with four seats of 7 tiles each it gives 21.
    /// </summary>
    int OpponentDominoCount(int playerIndex) =>
        state.players.Where(seat => seat.player_id != playerIndex).Sum(seat => seat.dominoes_in_hand);

    IEnumerable<int> BuildVisibleTileIds(int playerIndex) => state.Board.orderedLayedDominosIds.Concat(state.Hands[playerIndex]);

    /// <summary>Knows only the doubles rule for opening; a stricter rule corrects the choice afterwards.</summary>
    OrderedDictionary<int, List<int>> GetLegalMovesReadOnly(int playerIndex)
    {
        var opening = StaticData.forcePlayHighestDoubleFirstTurn ? OpeningRule.HighestDouble : OpeningRule.AnyTile;
        // Built anew because possibleMovesPerDomino covers only the seat to move, while any seat
        // can be ranked here.
        return LegalMoves.For(state.Board, state.Hands[playerIndex], opening);
    }
}
