/*
 * Adds a rank label to the tournament pill; a tap syncs, then shows a pending solo result or,
 * failing that, opens the tournament.
 */
namespace Dominoes.Game.Live;

public sealed class SoloTournamentIcon : TournamentIcon
{
    public required Label rankText { get; init; }

    public override void Activate(long endUnix, string rank, bool shouldBump, bool delay)
    {
        // Checked before the base call, which activates the node; an icon that already shows keeps
        // its rank here.
        if (!Node.Active)
            UpdateRank(rank);
        base.Activate(endUnix, rank, shouldBump, delay);
    }

    /// <summary>Without a rank the icon just says what it is.</summary>
    public void UpdateRank(string rank) =>
        rankText.Localized = rank.Length > 0 ? LiveTexts.Rank.With("rank", rank) : LiveTexts.Tournament;

    public void OpenTournament()
    {
        LiveOps.Manager.Sync();
        if (!LiveOps.Manager.TryShowPendingSoloTournamentResult())
            LiveOps.Manager.OpenTournament(this, sendTapEvent: true);
    }
}
