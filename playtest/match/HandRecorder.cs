using System.Text.Json.Nodes;
using Dominoes.Game.AI;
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

    static int[] Scores => [StaticData.yourPoints, StaticData.opponentPoints];

    string Describe(MatchState state) => Json.Write(new
    {
        gameType = (int)StaticData.gameType,
        playersMode = (int)StaticData.gameMode,
        target = state.Rules.pointsTarget,
        highestOpens = StaticData.fixFirstMoveMustBeHighestDouble,
        subtractOwn = StaticData.fixBlockedScoringMinusWinningPlayerPips,
        scoresBefore,
        hands = state.players.Select(seat => seat.receivedIds.Take(state.Rules.startDominoCount)),
        strategies = state.players.Select(seat => seat.player_id == 0 ? (int?)null : AISystemByModes.GetAISystem(seat.player_id)),
        steps = steps.Select(Describe),
        grid = state.Board.Laid.ToDictionary(tile => tile.DominoId, tile => Cells(tile.Placement)),
        scoresAfter = Scores,
    });

    static JsonObject Describe(MatchStep step) => step switch
    {
        MatchStep.Lay lay => new() { ["seat"] = lay.Seat, ["lay"] = lay.DominoId, ["on"] = lay.ConnectedId },
        MatchStep.Draw draw => new() { ["seat"] = draw.Seat, ["draw"] = draw.DominoId },
        _ => new() { ["seat"] = step.Seat, ["pass"] = true },
    };

    static int[] Cells(Placement place) => [place.Bottom.X, place.Bottom.Y, place.Top.X, place.Top.Y];
}
