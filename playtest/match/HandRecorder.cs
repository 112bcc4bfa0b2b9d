/*
 * Gathers the steps of a hand as the game raises them and turns them into a line when the round
 * ends. Each scene load empties the steps and notes the scores, so a line covers what happened
 * since the last load. The constructor does the subscribing, so a recorder must exist before the
 * scene of the first hand it should record.
 */
using System.Text.Json.Nodes;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;

namespace Dominoes.Playtest;

/// <summary>Writes down, as one line of JSON, each hand that the game deals and scores from now on.</summary>
public sealed class HandRecorder
{
    readonly List<string> lines = [];
    readonly List<MatchStep> steps = [];
    int[] scoresBefore = [];

    public HandRecorder()
    {
        Stage.SceneLoaded.Subscribe(_ =>
        {
            steps.Clear();
            scoresBefore = Scores;
        });
        GameManager.onStep.Subscribe(steps.Add);
        GameManager.onRoundEnded.Subscribe((match, _) => lines.Add(Describe(match.State)));
    }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>
    /// Builds a new array on each read, so the scores kept at a scene load stay put while the
    /// points change.
    /// </summary>
    static int[] Scores => [StaticData.yourPoints, StaticData.opponentPoints];

    /// <summary>
    /// The hands stop at the starting count, so tiles received later are left to the draw steps.
    /// Seat 0 gets a null strategy.
    /// </summary>
    string Describe(MatchState state) => Json.Write(new RecordedHand(
        (int)StaticData.gameType,
        (int)StaticData.gameMode,
        state.Rules.pointsTarget,
        StaticData.fixFirstMoveMustBeHighestDouble,
        StaticData.fixBlockedScoringMinusWinningPlayerPips,
        scoresBefore,
        [.. state.players.Select(seat => seat.receivedIds.Take(state.Rules.startDominoCount).ToArray())],
        [.. state.players.Select(seat => seat.player_id == 0 ? (int?)null : AISystemByModes.GetAISystem(seat.player_id))],
        [.. steps.Select(Describe)],
        state.Board.Laid.ToDictionary(tile => tile.DominoId, tile => Cells(tile.Placement)),
        Scores));

    /// <summary>One line of a recording: the deal, the moves and the board at the end of a hand.</summary>
    internal sealed record RecordedHand(
        int gameType, int playersMode, int target, bool highestOpens, bool subtractOwn, int[] scoresBefore, int[][] hands,
        int?[] strategies, JsonObject[] steps, Dictionary<int, int[]> grid, int[] scoresAfter);

    static JsonObject Describe(MatchStep step) => step switch
    {
        MatchStep.Lay lay => new() { ["seat"] = lay.Seat, ["lay"] = lay.DominoId, ["on"] = lay.ConnectedId },
        MatchStep.Draw draw => new() { ["seat"] = draw.Seat, ["draw"] = draw.DominoId },
        _ => new() { ["seat"] = step.Seat, ["pass"] = true },
    };

    /// <summary>
    /// Bottom (3, 4) with top (3, 5) becomes [3, 4, 3, 5].
    /// </summary>
    static int[] Cells(Placement place) => [place.Bottom.X, place.Bottom.Y, place.Top.X, place.Top.Y];
}
