namespace Dominoes.Game.Multiplayer;

/// <summary>The pace of a game, in seconds.</summary>
public sealed class MultiplayerSettings
{
    public int TimeToPlay;

    /// <summary>The player's countdown in the turn after one that ran out.</summary>
    public int ShortTimeToPlay;

    public int TimeToNextRound;

    /// <summary>How long a computer opponent seems to think. The launch takes both bounds from the remote values.</summary>
    public float OpponentDelayTimeToPlayMin = 1, OpponentDelayTimeToPlayMax = 2;
}
