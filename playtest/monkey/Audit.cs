/*
 * Compares the running game with totals that must balance, and throws a player failure when they
 * don't. Each frame checks the tiles, then the coins, and then remembers the player's belongings
 * as text. Coins are also checked whenever the preferences file is about to change. Closing turns
 * the remembered texts into the list that a later launch check accepts.
 */
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.State;
using Dominoes.Rules;
using Dominoes.StandIns;
using VornSDK.Ads.AppLovin;

namespace Dominoes.Playtest;

/// <summary>What must hold after every frame: no tile is lost or doubled, and every coin has a reason.</summary>
sealed class Audit
{
    /// <summary>Preferences reach the disk within this many seconds.</summary>
    const float WriteDelay = 1;

    readonly Player player;
    /// <summary>
    /// Oldest first, and reaching back about as far as WriteDelay, since a killed process may have
    /// stored any of these states.
    /// </summary>
    readonly Queue<(float Time, string Belongings)> recent = [];
    readonly CoinLedger ledger;

    public Audit(Player player)
    {
        this.player = player;
        // Sees is passed as a method, so the ledger gets the answer of the moment it asks.
        ledger = new(Now(), player.Sees<TournamentEntryPopupController>);
        recent.Enqueue((0, Belongings()));

        // A process can be killed after any write, so each must hold a balanced account.
        DataFolder.Changing += path =>
        {
            if (path == PrefsFile.Current)
                Log.Guard(CheckCoins);
        };
        StandInServices.Mediation.Rewarded.Notified += notice =>
        {
            if (notice is (MaxAdEvent.ReceivedReward, _, { Placement: "end_game" }, _))
                ledger.BonusWatched();
        };
    }

    static int Coins => Prefs.GetInt(PlayerData.k_CoinsPref);
    static int Level => Prefs.GetInt("level", 1);

    /// <summary>
    /// An empty list accepts whatever the launch finds.
    /// </summary>
    public void CheckLaunch(List<string> expected)
    {
        if (expected.Count > 0 && !expected.Contains(Belongings()))
            throw player.Failure($"The launch found {Belongings()} instead of {expected[^1]}.");
    }

    public void CheckFrame()
    {
        if (GameManager.Instance is { State: var state })
            CheckTiles(state);
        CheckCoins();

        recent.Enqueue((Time.UnscaledNow, Belongings()));
        // The entry just added is never older than the limit, so the loop stops before the queue
        // is empty.
        while (recent.Peek().Time < Time.UnscaledNow - WriteDelay)
            recent.Dequeue();
    }

    /// <summary>What the next launch may find.</summary>
    public List<string> Close(bool wasKilled) =>
        wasKilled ? [.. recent.Select(moment => moment.Belongings).Distinct()] : [Belongings()];

    static string Belongings() => $"{Coins} coins, level {Level}, goods worth {Spent()}";

    /// <summary>The price of everything that is stored as bought.</summary>
    static int Spent()
    {
        var (designs, avatars) = (DesignController.Instance, AvatarSystem.Instance.AvatarPrices);
        Json.TryRead<Dictionary<string, string[]>>(Prefs.GetString("purchases", "{}"), out var bought);
        return Sum("backgrounds", designs.bgPrices) + Sum("dominoes", designs.dominoesPrices)
            + avatars.Where((_, index) => Prefs.HasKey($"UnlockedAvatar_{index + 1}")).Sum();

        // Items are numbered from 1, so "3" costs prices[2]. An item listed twice counts once, and
        // a kind without purchases adds 0.
        int Sum(string kind, IReadOnlyList<int> prices) =>
            bought!.GetValueOrDefault(kind)?.Distinct().Sum(item => prices[int.Parse(item) - 1]) ?? 0;
    }

    void CheckTiles(MatchState state)
    {
        var laid = state.Board.orderedLayedDominosIds;
        var held = state.Hands.SelectMany(hand => hand);

        // A staged last tile is on the board before it leaves its hand.
        if (state._lastDominoPlayed)
            held = held.Where(id => id != laid[^1]);
        // Sorted, the tiles must read 0, 1, 2 and so on without a gap. Comparing the sequence, not
        // just the count, also catches one tile lost while another is doubled: 0, 1, 1, 3 fails at
        // the third place.
        int[] tiles = [.. held.Concat(state.boneyardDominoes).Concat(laid).Order()];
        if (!tiles.SequenceEqual(Enumerable.Range(0, Tile.Count)))
            throw player.Failure($"The hands, the boneyard and the board hold the tiles {string.Join(' ', tiles)}.");
    }

    void CheckCoins()
    {
        // The ledger answers null when the coins add up, and otherwise the text of the failure.
        if (ledger.Check(Now(), Prices.Current) is { } fault)
            throw player.Failure(fault);
    }

    /// <summary>
    /// Without a loaded game, GameEnded and GameSaved are both false, even if a saved match is
    /// stored.
    /// </summary>
    static Moment Now() => new(Coins, Level, Spent(), TournamentRecords.Stored)
    {
        Game = GameManager.Instance,
        GameEnded = GameManager.Instance is { State.gameEnded: true },
        GameSaved = GameManager.Instance is not null && Prefs.HasKey(SavedMatch.Key(StaticData.gameType)),
    };
}
