using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>What a monkey takes from one launch to the next.</summary>
public sealed record MonkeyDiary
{
    public required int FirstMode { get; init; }
    public required int Goal { get; init; }

    /// <summary>The mode of each game that was played to its end.</summary>
    public List<string> Finished { get; } = [];

    public int Launches { get; set; }
    public int Hands { get; set; }
    public int Pranks { get; set; }
    public int Kills { get; set; }

    /// <summary>The placement of each rewarded ad that was asked for, which tells what boosters and offers were tried.</summary>
    public List<string?> Offers { get; } = [];

    /// <summary>What the next launch may find stored. A killed game has had no time to write its last moments.</summary>
    public List<string> Belongings { get; init; } = [];

    public bool IsFull => Finished.Count >= Goal;

    public DominoGameType NextType => (DominoGameType)((FirstMode + Finished.Count) % 3);
    public PlayersGameMode NextMode => (PlayersGameMode)((FirstMode + Finished.Count) / 3 % 3);
}
