/*
 * Steers boneyard draws seat by seat, in steps that the caller runs in order. RollLuck gives a
 * tier, either one left by ForceNextDraw or one rolled from the seat's percentages, and
 * OverrideDrawForTier turns that tier and a picked tile into the id to draw. That id is only
 * returned: the boneyard and the hands are not changed here. RegisterDrawOutcome then updates the
 * seat's streaks, and OnGameEnded clears what is kept between draws. The arrays are indexed by
 * seat and sized once, at construction, so the players must be seated in the state by then.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Rolls the luck of each boneyard draw and exchanges the tile about to be drawn for one that suits it.</summary>
public sealed class BoneyardLuckController(MatchState state)
{
    /// <summary>
    /// Each recorded draw raises one of the seat's two streaks and zeroes the other, so both are
    /// never above zero together.
    /// </summary>
    readonly int[] _consecutivePlayableDraws = new int[state.players.Count];
    readonly int[] _consecutiveUnplayableDraws = new int[state.players.Count];
    /// <summary>
    /// Null means nothing is forced, which differs from a forced LuckTier.None: that one also
    /// replaces the roll.
    /// </summary>
    readonly LuckTier?[] _forcedNextTier = new LuckTier?[state.players.Count];

    /// <summary>
    /// Built anew on each access, so playability follows the boneyard and the board as they stand
    /// at that moment.
    /// </summary>
    LuckyPick Pick => new(state.boneyardDominoes, state.Board.GetDotsOfLayedDominoes());

    /// <summary>
    /// Holds for the seat's next RollLuck only; a second call before that roll replaces the first.
    /// </summary>
    public void ForceNextDraw(int playerIndex, LuckTier tier)
    {
        _forcedNextTier[playerIndex] = tier;
        Trace($"ForceNextDraw {Who(playerIndex)} -> {tier}");
    }

    public LuckTier RollLuck(int playerIndex)
    {
        var forced = _forcedNextTier[playerIndex];
        // Cleared as it is read, or the same tier would be forced on each later draw of this seat.
        _forcedNextTier[playerIndex] = null;
        var tier = forced ?? Roll(playerIndex);
        LogTierResult(playerIndex, tier, forced is not null);
        return tier;
    }

    /// <summary>The tile to draw: the one picked when it suits the tier, or when no other does.</summary>
    public int OverrideDrawForTier(int pickedId, int playerIndex, LuckTier tier)
    {
        if (tier == LuckTier.None)
            return pickedId;

        var heading = $"OverrideDrawForTier {Who(playerIndex)} tier={tier}";
        Trace($"{heading} pioche initiale={pickedId} boneyard restant={state.boneyardDominoes.Count} " +
            $"availableDots=[{string.Join(",", Pick.AvailableDots)}]");

        // BigGood looks for a blocking tile first, even when the picked tile is already playable,
        // and settles for a playable one when none blocks.
        var drawn = tier switch
        {
            LuckTier.SmallBad => TrySwapToUnplayable(pickedId),
            LuckTier.BigGood => TrySwapToPlayableForcingOpponentPick(playerIndex) ?? TrySwapToPlayable(pickedId),
            _ => TrySwapToPlayable(pickedId),
        };
        Trace(drawn == pickedId
            ? $"{heading} -> aucun swap (pioche d'origine {pickedId} déjà conforme ou pas de candidat)"
            : $"{heading} -> swap {pickedId} ↔ {drawn}");
        return drawn;
    }

    /// <summary>
    /// Playability is judged against the board at the time of the call, so call it before the drawn
    /// tile is laid. Streaks of (2, 0) become (0, 1) after an unplayable draw.
    /// </summary>
    public void RegisterDrawOutcome(int playerIndex, int drawnId)
    {
        var wasPlayable = Pick.IsPlayable(drawnId);
        // References into the arrays, so that the tuple assignment below updates the stored
        // streaks and not local copies.
        ref var playable = ref _consecutivePlayableDraws[playerIndex];
        ref var unplayable = ref _consecutiveUnplayableDraws[playerIndex];
        (playable, unplayable) = wasPlayable ? (playable + 1, 0) : (0, unplayable + 1);
        Trace($"RegisterDrawOutcome {Who(playerIndex)} playable={wasPlayable} " +
            $"streak(playable={playable}, unplayable={unplayable})");
    }

    /// <summary>
    /// A forced tier that was not used is dropped too, so it can't reach into the next game.
    /// </summary>
    public void OnGameEnded(bool playerWon)
    {
        Array.Clear(_consecutivePlayableDraws);
        Array.Clear(_consecutiveUnplayableDraws);
        Array.Clear(_forcedNextTier);
        Trace($"OnGameEnded playerWon={playerWon} (compteurs reset)");
    }

    static LuckTier Roll(int playerIndex)
    {
        var who = Who(playerIndex);
        var odds = new LuckOdds(
            Small: LuckSettingsByModes.GetBasePercent(playerIndex, LuckTier.SmallGood),
            Big: LuckSettingsByModes.GetBasePercent(playerIndex, LuckTier.BigGood),
            Bad: LuckSettingsByModes.GetBasePercent(playerIndex, LuckTier.SmallBad));
        Trace($"RollLuck {who} pct de base (avant ajustements) {Describe(odds)}");
        // Only the warning depends on this test: the odds are clamped below on every roll,
        // whatever their sum.
        if (odds.Sum > 100)
        {
            GameLogger.Warn($"[BoneyardLuck] RollLuck {who} somme des pourcentages ({odds.Sum}) dépasse 100 " +
                $"({Describe(odds)}) -> clamp proportionnel.");
        }

        var roll = Rng.Range(0, 100);
        var clamped = odds.Clamp();
        var tier = clamped.TierOf(roll);
        Trace($"RollLuck {who} -> {tier} with random {roll} (pct {Describe(clamped)})");
        return tier;
    }

    int TrySwapToPlayable(int pickedId) => TrySwap(pickedId, playable: true, nameof(TrySwapToPlayable), "jouable");

    int TrySwapToUnplayable(int pickedId) => TrySwap(pickedId, playable: false, nameof(TrySwapToUnplayable), "injouable");

    /// <summary>
    /// Keeps the picked tile when it is already of the wanted kind or when the boneyard holds none.
    /// If 12 is unplayable and a playable tile is wanted, a candidate 20 gives 20, and no candidate
    /// gives 12.
    /// </summary>
    int TrySwap(int pickedId, bool playable, string step, string wanted)
    {
        if (Pick.IsPlayable(pickedId) == playable)
        {
            Trace($"{step} pioche {pickedId} déjà {wanted}, pas de swap");
            return pickedId;
        }

        var candidate = Pick.First(playable);
        Trace(candidate is not null
            ? $"{step} swap {pickedId} -> {candidate} (candidat {wanted} trouvé)"
            : $"{step} aucun candidat {wanted} dans le boneyard ({state.boneyardDominoes.Count} dominoes restants), " +
                $"pioche {pickedId} conservée");
        return candidate ?? pickedId;
    }

    /// <summary>
    /// Judged by the hand of the seat that plays next. Null, not the picked id, reports a failure,
    /// so that the caller can fall back with ??.
    /// </summary>
    int? TrySwapToPlayableForcingOpponentPick(int playerIndex)
    {
        const string step = nameof(TrySwapToPlayableForcingOpponentPick);
        var next = state.players[state.SeatAfter(playerIndex)];
        var candidate = Pick.FirstBlocking(next.idsInHand);
        Trace(candidate is not null
            ? $"{step} candidat {candidate} bloque {Who(next.player_id)} (main de {next.dominoes_in_hand} dominoes)"
            : $"{step} aucun candidat ne bloque {Who(next.player_id)}, repli sur TrySwapToPlayable");
        return candidate;
    }

    static void LogTierResult(int playerIndex, LuckTier tier, bool forced) =>
        GameLogger.Log($"<color=cyan>[BoneyardLuck] LUCK => {Who(playerIndex)} : {tier}{(forced ? " (FORCED)" : "")}</color>");

    static string Who(int playerIndex) => playerIndex == 0 ? "Player" : $"Opponent{playerIndex}";

    static string Describe(LuckOdds odds) => $"big={odds.Big} small={odds.Small} bad={odds.Bad}";

    static void Trace(string message) => GameLogger.Log($"[BoneyardLuck] {message}");
}
