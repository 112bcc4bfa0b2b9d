namespace Dominoes.Game.Match;

/// <summary>The tutorial's fixed deal and what its opponent does with it.</summary>
public static class TutorialHands
{
    public static IReadOnlyList<int> TutorialPlayerHand { get; } = Ids("1-2", "0-2", "2-4", "1-6", "4-5", "3-5", "6-6");
    public static IReadOnlyList<int> TutorialOpponentHand { get; } = Ids("5-5", "3-6", "2-5", "4-6", "0-3", "1-1", "4-4");

    /// <summary>The tiles that the opponent lays, in order.</summary>
    public static IReadOnlyList<int> tutoListId { get; } = Ids("3-6", "5-5", "4-6", "2-5", "0-3", "5-6", "1-1");

    /// <summary>The tiles that the opponent draws, in order.</summary>
    public static IReadOnlyList<int> tutorialOpponentDrawOrder { get; } = Ids("1-3", "0-1", "5-6");

    /// <summary>The tile that the player draws, whichever one is touched.</summary>
    public static int PlayerDraw { get; } = Tile.Parse("3-4").Id;

    static int[] Ids(params string[] faces) => Array.ConvertAll(faces, tile => Tile.Parse(tile).Id);
}
