using Dominoes.Game.Live;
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
    readonly Queue<(float Time, string Belongings)> recent = [];
    int coins = Coins, level = Level, spent = Spent();
    int? finishedCycle;
    GameManager? won, bonusPaid;
    bool isBonusDue, mayWinPrize = true;

    public Audit(Player player)
    {
        this.player = player;
        recent.Enqueue((0, Belongings()));

        // A process can be killed after any write, so each must hold a balanced account.
        DataFolder.Changing += path =>
        {
            if (path == PrefsFile.Current)
                Log.Guard(CheckCoins);
        };
        StandInServices.Mediation.Rewarded.Notified += notice =>
            isBonusDue |= won != bonusPaid && notice is (MaxAdEvent.ReceivedReward, _, { Placement: "end_game" }, _);
    }

    static int Coins => Prefs.GetInt(PlayerData.k_CoinsPref);
    static int Level => Prefs.GetInt("level", 1);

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
        int[] tiles = [.. held.Concat(state.boneyardDominoes).Concat(laid).Order()];
        if (!tiles.SequenceEqual(Enumerable.Range(0, Tile.Count)))
            throw player.Failure($"The hands, the boneyard and the board hold the tiles {string.Join(' ', tiles)}.");
    }

    void CheckCoins()
    {
        // At the older table a won hand is enough to enter a tournament, so a prize need not follow a won game.
        if (BufferedResult.Pending is { Cycle: var cycle } && cycle != finishedCycle)
            (finishedCycle, mayWinPrize) = (cycle, true);

        int wins = Level - level, nowSpent = Spent();
        int rest = Coins - coins - wins * StaticData.coinsPerWonGame + nowSpent - spent;
        if (wins != 0 && (wins != 1 || won == GameManager.Instance || GameManager.Instance is not { State.gameEnded: true }))
            throw player.Failure($"The level went from {level} to {Level} without a newly won game.");
        if (nowSpent < spent || (rest != 0 && !Explains(rest)))
            throw player.Failure($"The coins went from {coins} to {Coins}, and {rest} of that is no price or reward.");

        if (wins > 0)
            (won, mayWinPrize) = (GameManager.Instance, true);
        (coins, level, spent) = (Coins, Level, nowSpent);
    }

    /// <summary>Each reason is good for one change.</summary>
    bool Explains(int change)
    {
        if (isBonusDue && change == StaticData.coinsPerWonGameRV)
            (isBonusDue, bonusPaid) = (false, won);
        else if (change == -StaticData.tournamentEntryFee && player.Sees<TournamentEntryPopupController>())
            mayWinPrize = true;
        else if (mayWinPrize && LiveOps.soloTournamentRewards.Any(prize => prize.amount == change))
            mayWinPrize = false;
        else
            return false;
        return true;
    }
}
