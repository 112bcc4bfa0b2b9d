/*
 * Checks where the seed of a new deal comes from: the bank of scored seeds, the selector that
 * avoids seeds already seen, and the forced sequence. The selector's memory outlives a launch, so
 * its test runs two launches on one device. The forced sequence marks the seeds it hands out as
 * seen in SeedHistory.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Rules;

namespace Dominoes.Tests.Match;

public class SeedSourceTests
{
    [Fact]
    public void The_bank_holds_scored_deals_for_every_table() => Scenario.Engine(_ =>
    {
        foreach (var (gameType, seats) in from type in new[] { 0, 1, 2 } from count in new[] { 2, 3, 4 } select (type, count))
        {
            // Game type 1 is played without a boneyard, which changes the hand size and so which
            // seeds fit.
            var seeds = SeedBank.CompatibleSeeds(gameType, seats, Deal.HandSize(seats, hasBoneyard: gameType != 1));
            Assert.NotEmpty(seeds);
            Assert.All(seeds, seed => Assert.True(DominoSeed.TryDecode(seed, out var _) && SeedBank.GetScore(seed, -1) >= 0));
        }
    });

    [Fact]
    public void No_seed_repeats_even_after_a_relaunch_unless_replays_are_allowed()
    {
        using var device = new TestDevice();
        // ToList makes the picks happen inside this launch, as a lazy sequence would run only
        // later.
        var first = device.Launch(LaunchOptions.BareEngine, _ => Enumerable.Range(0, 20).Select(_ => Pick()).ToList());
        device.Launch(LaunchOptions.BareEngine, _ =>
        {
            var rest = Enumerable.Range(0, 500).Select(_ => Pick()).OfType<string>();
            // Once the bank is used up, Pick gives null, which OfType drops. Equal sorted lists
            // then prove that each seed came exactly once over both launches.
            Assert.Equal(SeedBank.CompatibleSeeds(0, 2, 7).Order(), first.Concat(rest).Order());

            (StaticData.seedReplaySeenPercent, StaticData.seekedScoreValue, StaticData.seekedScoreDelta) = (100, 40, 8);
            // Score 40 with a delta of 8 allows 32 to 48.
            Assert.All(Enumerable.Range(0, 20), _ => Assert.InRange(SeedBank.GetScore(Pick(luckyRedraw: true), -1), 32, 48));
        });

        static string? Pick(bool luckyRedraw = false) => SeedSelector.PickForNewGame(0, 2, 7, luckyRedraw);
    }

    [Fact]
    public void A_forced_sequence_skips_what_does_not_fit_and_runs_out() => Scenario.Engine(_ =>
    {
        Assert.False(ForcedSeedController.IsActive(0));

        var (fourSeats, twoSeats) = (SeedBank.CompatibleSeeds(0, 4, 5)[0], SeedBank.CompatibleSeeds(0, 2, 7)[0]);
        var asset = Resources.Require<ForcedSeedsSO>(ForcedSeedController.ResourceName);
        (asset.enabled, asset._sequences) = (true, [null, new() { seeds = [fourSeats, "", $" {twoSeats} "] }]);

        // The null sequence, the four-seat seed and the empty entry are passed over, and the
        // spaces around the last are trimmed.
        Assert.Equal(twoSeats, ForcedSeedController.NextSeed(0, 2, 7));
        Assert.True(SeedHistory.IsSeen(twoSeats));
        Assert.False(ForcedSeedController.IsActive(0));
        Assert.Null(ForcedSeedController.NextSeed(0, 2, 7));

        ForcedSeedController.ResetProgress();
        Assert.Equal(fourSeats, ForcedSeedController.NextSeed(0, 4, 5));
    });
}
