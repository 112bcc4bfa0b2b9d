using Dominoes.Game.Menus;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Ends a hand, once: scores it, records it and hands it to the end screens.</summary>
public sealed class HandEnd(GameManager match)
{
    const int Nobody = -1;

    int winningPlayer = Nobody;

    /// <summary>What the hand gave the local side and the other. All-fives points laid during it are not included.</summary>
    public (int Player, int Opponent) playersHandPoints { get; private set; }

    MatchState State => match.State;

    /// <summary>The seat that went out, had the fewest pips or reached the target in the last hand; -1 before that.</summary>
    internal int WinningSeat => winningPlayer;

    /// <param name="winner">The seat that went out, or <see cref="HandScoring.Blocked"/>.</param>
    internal void EndOfHand(int winner)
    {
        if (!TryClose())
            return;

        Score(winner);
        RecordRoundEnd(winningPlayer);

        // A player who closes the game on the end screen keeps the hand they just scored.
        match.Saves.SaveGame();

        // The tutorial is one hand long, whatever it scored: another deal would start its script over.
        if (match.IsTutorialActive)
        {
            State.gameEnded = true;
            match.GameEnd.EndOfTutorial();
        }
        else if (!State.gameEnded)
        {
            ShowEndOfHand();
        }
        else
        {
            match.StartRoutine(match.EndScreens.ShowEndOfHand(BuildEndOfHandContext()));
        }
    }

    /// <summary>Ends a cancelled hand: nobody wins, nothing is scored, and the same hand number is dealt again.</summary>
    internal void EndRewoundHand()
    {
        var wasAlreadyEnded = !TryClose();
        if (!wasAlreadyEnded)
        {
            match.Say(TextKey.YourTurn);
            MatchAnalytics.CountHand();
            ClearTheControls();
            ShowEndOfHand();
        }

        MatchAnalytics.ReportRewind(wasAlreadyEnded, State.isFirstToPlay);
        match.Exits.DealAgain();
    }

    /// <summary>Ends a hand in which <paramref name="winner"/> reached the target with points laid: no pips are scored.</summary>
    internal void EndOnTarget(int winner)
    {
        winningPlayer = winner;
        playersHandPoints = (0, 0);
        RecordRoundEnd(winner);
    }

    void RecordRoundEnd(int winner)
    {
        State.handEnded = true;
        MatchAnalytics.ReportHandScored(MatchState.IsLocalSide(winner), State.isFirstToPlay);
        if (!match.IsTutorialActive)
            StaticData.GameRound++;
        ClearTheControls();
        GameManager.onRoundEnded.Raise(match, winner);
    }

    bool TryClose()
    {
        if (State.handEnded)
            return false;

        State.handEnded = true;
        SoundManager.Play("hint");
        match.Pacing.OnCurrentPlayerPlayed();
        return true;
    }

    void ClearTheControls()
    {
        match.Spy.SetActive(false);
        match.Hud.HideSettings();
    }

    void Score(int winner)
    {
        var scoring = State.Rules.Scoring;
        var blocked = winner == HandScoring.Blocked;
        var result = scoring.Score(State.Hands, winner);
        var playerWon = MatchState.IsLocalSide(result.Winner);
        var message = blocked
            ? scoring.Teams ? TextKey.BlockedLowestTeamWins : TextKey.BlockedLowestPlayerWins
            : playerWon ? TextKey.RoundWon : TextKey.RoundLost;

        winningPlayer = result.Winner;
        int gained = State.AddPoints(winningPlayer, result.Points);
        playersHandPoints = playerWon ? (gained, 0) : (0, gained);
        State.gameEnded = State.IsTargetReached;
        match.Say(message);

        foreach (var line in Explain(winner, result, message))
            GameLogger.Log($"[EndOfHand] {line}");
    }

    IEnumerable<string> Explain(int winner, HandResult result, TextKey message)
    {
        var (scoring, seats, hands) = (State.Rules.Scoring, State.players, State.Hands);
        yield return $"winner={winner} isBlocked={winner < 0} PlayInTeams={scoring.Teams} playerCount={seats.Count}";
        yield return $"pips par joueur=[{string.Join(", ", seats.Select(seat => seat.GetTotalPips()))}] " +
            $"plus petit domino par joueur=[{string.Join(", ", seats.Select(seat => seat.GetSmallestDominoValue()))}]";
        if (scoring.Teams)
            yield return $"équipe Us (0,2)={scoring.SidePips(hands, 0)} équipe Them (1,3)={scoring.SidePips(hands, 1)}";

        if (result.Decision != HandDecision.EmptiedHand)
        {
            var rule = result.Decision switch
            {
                HandDecision.FewestTeamPips => "équipes départagées par les pips",
                HandDecision.FewestPips => "joueur avec le moins de pips",
                _ => "égalité départagée par le plus petit domino",
            };
            yield return $"bloqué, {rule} -> winningPlayer={winningPlayer}";
        }

        yield return $"winningPlayer={winningPlayer} playerWon={MatchState.IsLocalSide(winningPlayer)} message={(int)message}";
        yield return $"pointsWon brut={result.RawPoints}";
        if (scoring.RoundToFive)
            yield return $"pointsWon arrondi AllFive={result.Points}";
        yield return $"scores -> yourPoints={StaticData.yourPoints} opponentPoints={StaticData.opponentPoints} " +
            $"(cible={State.Rules.pointsTarget}) handPoints=[{playersHandPoints.Player}, {playersHandPoints.Opponent}] " +
            $"gameEnded={State.gameEnded}";
    }

    void ShowEndOfHand()
    {
        if (winningPlayer == 0)
            match.EndScreens.ShowConfettis();

        match.Interstitial.BeforeEndOfHand();
        match.StartRoutine(match.EndScreens.ShowEndOfHand(BuildEndOfHandContext()));
    }

    EndOfHandScreen.Context BuildEndOfHandContext() => new()
    {
        PlayerHandPoints = playersHandPoints.Player,
        OpponentHandPoints = playersHandPoints.Opponent,
        PlayerTotalPoints = StaticData.yourPoints,
        OpponentTotalPoints = StaticData.opponentPoints,
        PointsTarget = State.Rules.pointsTarget,
        WinningPlayer = winningPlayer,
        IsTutorialActive = match.IsTutorialActive,
        GameEnded = State.gameEnded,
        OtherPlayersHandDominoIds = [.. State.Hands.Skip(1).SelectMany(hand => hand)],
        PlayerDominoCount = State.players[0].dominoes_in_hand,
        OnEndOfGame = match.GameEnd.EndOfGame,
    };
}
