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

    /// <summary>What the next launch may find stored. A killed game has had no time to write its last moments.</summary>
    public List<string> Belongings { get; init; } = [];

    public bool IsFull => Finished.Count >= Goal;

    public DominoGameType NextType => (DominoGameType)((FirstMode + Finished.Count) % 3);
    public PlayersGameMode NextMode => (PlayersGameMode)((FirstMode + Finished.Count) / 3 % 3);
}
