using Dominoes.StandIns;

namespace Dominoes.Playtest;

/// <summary>What a player does with a full-screen ad.</summary>
public static class AdWatching
{
    extension(Player player)
    {
        /// <summary>Waits for an ad, sits it out, and closes it.</summary>
        public void WatchAd()
        {
            player.WaitUntil(() => AdCard.Current is { SecondsLeft: 0 }, what: "an ad to run out");
            player.CloseAd();
        }

        /// <summary>Waits for an ad and closes it at once, which forfeits a reward.</summary>
        public void CloseAd() => player.Click("CloseAd");
    }
}
