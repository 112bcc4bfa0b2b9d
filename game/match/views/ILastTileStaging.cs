namespace Dominoes.Game.Match;

/// <summary>
/// Stages the last tile of a hand. The tile's hand view still exists at the call, and the turn loop waits until the
/// staging calls <see cref="LastTile.Finish"/> or <see cref="LastTile.SkipTurn"/>.
/// </summary>
public interface ILastTileStaging : IMatchView
{
    void PlayerSlamAnimation(LastTile tile);

    void PartnerSlamAnimation(LastTile tile);

    /// <param name="offerRewind">The player may watch an ad to cancel the hand before the tile lands.</param>
    void OpponentSlamAnimation(LastTile tile, bool offerRewind);

    /// <summary>Sends a rewound tile spinning off the table.</summary>
    void PlayRewind(LastTile tile, Action done);
}
