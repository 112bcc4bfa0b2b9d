/*
 * Chooses a deal and spreads it over the match state and the views. A normal hand tries for a seed
 * first and falls back to a random deal, while the tutorial supplies both hands. All routes meet
 * in Distribute, and ShowHands is a separate step for the caller to run afterwards.
 */
using Dominoes.Game.Debug;
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Gives out the tiles: at random, from a deal seed, or as told.</summary>
sealed class Dealer(GameManager match)
{
    MatchState State => match.State;
    int Seats => State.players.Count;

    /// <summary>
    /// The cheat size is held between 1 and an equal share: with 28 tiles and 3 seats, at most 9.
    /// </summary>
    int HandSize => DebugOptions.CheatOverrideHandSize
        ? Math.Clamp(DebugOptions.CheatHandSizeValue, 1, Tile.Count / Seats)
        : State.Rules.startDominoCount;

    public static int Below(int bound) => Rng.Range(0, bound);

    public void DistributeStartDominoes()
    {
        // Clears the last hand's seed first, because a leftover order would be dealt again below.
        ForgetSeed();
        var forced = ForcedSeedController.IsActive((int)StaticData.gameType) && !StaticData.multiplayersModeActive;
        if (StaticData.useSeededDeal || forced)
            PrepareSeededDeal();

        if (StaticData.seededDealOrder is { } order)
            DistributeSeededStartDominoes(order);
        else
            Distribute(Deal.Random(Seats, HandSize, Below));
    }

    public void DistributePredefinedStartDominoes(IReadOnlyList<int> predefinedPlayer, IReadOnlyList<int> predefinedOpponent)
    {
        ForgetSeed();
        Distribute(Deal.WithHands([predefinedPlayer, predefinedOpponent], Below));
    }

    public void Distribute(Deal deal)
    {
        foreach (var (seat, hand) in deal.Hands.Index())
        {
            foreach (var id in hand)
            {
                State.players[seat].DistributeDomino(id);
                match.HandsView.InstantiateDominoesInHand(id, seat);
            }
        }

        State.boneyardDominoes.AddRange(deal.Boneyard);
        // Predefined hands can differ from HandSize. With 28 tiles and two hands of 9, 10 tiles
        // remain, yet the view gets room for 14 if HandSize is 7.
        var capacity = Math.Max(deal.Boneyard.Count, Tile.Count - HandSize * Seats);
        match.BoneyardView.InstantiateBoneyard(State.boneyardDominoes, capacity);
        match.Draws.UpdateBoneyardCounter();
    }

    public void ShowHands()
    {
        match.HandsView.DisplayPlayerHands();
        if (StaticData.animsUpdate)
            match.HandsView.PlayDrawInitialAnimation();
    }

    static void ForgetSeed()
    {
        StaticData.seededDealActive = false;
        StaticData.seededDealOrder = null;
        StaticData.currentSeed = null;
        StaticData.currentDifficulty = -1;
    }

    void DistributeSeededStartDominoes(int[] order)
    {
        StaticData.seededDealActive = true;
        Distribute(Deal.InOrder(order, Seats, HandSize));
    }

    /// <summary>
    /// Leaves seededDealOrder null when no seed is found or it cannot be decoded, which makes the
    /// caller deal at random.
    /// </summary>
    void PrepareSeededDeal()
    {
        var gameType = (int)StaticData.gameType;
        var seed = ForcedSeedController.NextSeed(gameType, Seats, HandSize);
        var luckyRedraw = StaticData.luckyRedraw;
        // Used up here even if a forced seed means the selector never reads it.
        StaticData.luckyRedraw = false;
        // A forced seed takes precedence. Otherwise a percentage of 30 lets draws under 30 pick a
        // seed, and 0 lets none.
        if (seed is null && StaticData.useSeededDeal && Below(100) < StaticData.seedGamePercent)
            seed = SeedSelector.PickForNewGame(gameType, Seats, HandSize, luckyRedraw);

        var score = SeedBank.GetScore(seed, -1);
        Log.Debug($"[SeededDeal] The chosen {seed} has a score of {score}");
        if (DominoSeed.TryDecode(seed, out var deal))
            (StaticData.seededDealOrder, StaticData.currentSeed, StaticData.currentDifficulty) = (deal.order, seed, score);
        else if (seed is not null)
            Log.Warning($"[SeededDeal] Seed invalide ignorée : {seed}");
    }
}
