namespace Dominoes.Game.Match;

/// <summary>The settings asset that lists, by game type, deals to be played in a fixed order.</summary>
public sealed class ForcedSeedsSO
{
    public bool enabled = true;
    public ForcedSeedSequence?[] _sequences = [];

    public string?[]? GetSeeds(int mode) => Array.Find(_sequences, sequence => sequence?.gameMode == mode)?.seeds;

    public sealed class ForcedSeedSequence
    {
        public int gameMode;
        public string?[] seeds = [];
    }
}
