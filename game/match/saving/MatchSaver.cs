using System.Globalization;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Writes the running match to its game type's save, and sets a hand up again from one.</summary>
sealed class MatchSaver(GameManager match)
{
    /// <summary>The save written last, with the start time that it keeps.</summary>
    static (string Key, string Text, string Started)? lastWritten;

    MatchState State => match.State;

    /// <summary>The save that the menu asked to resume, with its seats and scores put into the global state.</summary>
    public static SavedMatch? TakeRequestedSave()
    {
        if (!StaticData.loadGame || string.IsNullOrEmpty(StaticData.savedGame))
            return null;

        if (SavedMatch.Parse(StaticData.savedGame, StaticData.gameType) is not { } saved)
        {
            StaticData.loadGame = false;
            StaticData.RefreshDataForNewGame();
            return null;
        }

        GameLogger.Log(StaticData.savedGame, GameLogCategory.Persistence);
        RestoreSavedState(saved);
        return saved;
    }

    public void SaveGame()
    {
        // A staged tile is on the board and in a hand at once; the save made as its turn began still stands.
        var staging = State._lastDominoPlayed && !State.handEnded;
        if (State.gameEnded || staging || match.IsTutorialActive || match.Exits.IsLeaving)
            return;

        var started = StartOfThisMatch();
        var json = new MatchRecord
        {
            started = started,
            laid = [],
        };
        if (State.handEnded)
            json.handcount = StaticData.handCount + 1;
        else
            WriteHand(json);

        var turnIsOver = State._hasAlreadyPlayedADomino && !State.handEnded;
        json.you = StaticData.yourPoints;
        json.opponent = StaticData.opponentPoints;
        json.playercount = State.players.Count;
        json.gamemode = (int)StaticData.gameMode;
        json.turn = turnIsOver ? State.SeatAfter(State.playerTurn) : State.playerTurn;
        json.isFirstToPlay = State.isFirstToPlay;
        json.isMultiplayer = match.Pacing.IsMultiplayerGame || StaticData.playAgainstBot;
        SavedStatistics.Write(json);

        var key = SavedMatch.Key(StaticData.gameType);
        lastWritten = (key, Json.Write(json), started);
        Prefs.SetString(key, lastWritten.Value.Text);
        Prefs.Save();
    }

    /// <summary>
    /// The menu tells how long ago the match began, so every save keeps the time of the first one. A new game, a replay
    /// and a finished game delete the save, and the next match starts its own.
    /// </summary>
    static string StartOfThisMatch()
    {
        // Every turn saves: a save that is still the one written last is not read back and checked again.
        var key = SavedMatch.Key(StaticData.gameType);
        var text = Prefs.GetString(key);
        if (lastWritten is (var writtenKey, var written, var started) && writtenKey == key && string.Equals(written, text, StringComparison.Ordinal))
            return started;

        return SavedMatch.Parse(text, StaticData.gameType)?.Started is { Length: > 0 } kept
            ? kept
            : Time.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the hand up and starts the saved seat's turn. A game left between two hands gets a new deal.</summary>
    public void LoadSavedRound(SavedMatch saved)
    {
        State.playerTurn = saved.Turn;
        State.isFirstToPlay = saved.IsFirstToPlay;
        saved.RestoreSavedStatistics();

        if (saved.Hands is { } hands)
        {
            RestoreBoardFromSave(saved, hands);
            match.Dealer.ShowHands();
        }
        else
        {
            match.Dealer.DistributeStartDominoes();
            match.HandsView.DisplayPlayerHands();
        }

        // Left while the winning all-fives points were being shown: the game is already decided, by the seat that
        // had just laid, the one before the saved turn.
        if (State.IsTargetReached)
        {
            State.handEnded = true;
            var scorer = (saved.Turn + State.players.Count - 1) % State.players.Count;
            var winner = MatchState.IsLocalSide(scorer) == GameEnd.IsWin ? scorer : GameEnd.IsWin ? 0 : 1;
            match.Until(() => match.Blocking.IsIdle).Then(() => match.Fives.EndOnTarget(winner));
            return;
        }

        match.Turns.NextTurn(increment: false);
    }

    static void RestoreSavedState(SavedMatch saved)
    {
        StaticData.playerCount = saved.PlayerCount;
        StaticData.gameMode = saved.GameMode;
        StaticData.handCount = saved.HandCount;
        StaticData.yourPoints = saved.You;
        StaticData.opponentPoints = saved.Opponent;
        StaticData.playAgainstBot = saved.IsMultiplayer;
    }

    void WriteHand(MatchRecord json)
    {
        json.laid = [.. State.Board.Laid.Select(tile => new[] { tile.DominoId, tile.FirstConnectedDominoId })];
        json.players = [.. State.Hands.Select(hand => new MatchRecord.Seat { ids = [.. hand] })];
        json.handcount = StaticData.handCount;
        json.seeded = StaticData.seededDealActive;
        json.seed = StaticData.currentSeed ?? "";
        json.boneyardOrder = [.. State.boneyardDominoes];
    }

    void RestoreBoardFromSave(SavedMatch saved, IReadOnlyList<IReadOnlyList<int>> hands)
    {
        StaticData.seededDealActive = saved.Seeded;
        StaticData.currentSeed = saved.Seed;
        StaticData.currentDifficulty = SeedBank.GetScore(saved.Seed, -1);

        foreach (var (id, connected) in saved.Laid)
        {
            State.Board.LayDomino(id, connected);
            match.BoardView.ActivateDomino(id);
        }

        var undealt = Enumerable.Range(0, Tile.Count).Except(saved.TilesInPlay).ToList();
        if (saved.BoneyardOrder is null && !saved.Seeded)
            BoneyardShuffle.ShuffleInPlace(undealt, Dealer.Below);
        match.Dealer.Distribute(new Deal(hands, saved.BoneyardOrder?.Intersect(undealt).ToList() ?? undealt));

        // The board comes back as it was left, under the cover; the hands are dealt again.
        State.Layout.Relay();
        match.BoardView.PlaceDominoesOnBoard();
    }
}
