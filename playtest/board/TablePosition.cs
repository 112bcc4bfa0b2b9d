using Dominoes.Rules;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>
/// A hand in progress, written as tiles such as "2-5 5-6". Whatever is named nowhere is the boneyard, in id order.
/// </summary>
/// <param name="Laid">In lay order. Each joins the latest tile that takes it, or the one named after an @: "5-1@5-5".</param>
/// <param name="Hands">One for each seat.</param>
public sealed record TablePosition(string Laid, params string[] Hands)
{
    /// <summary>The player's turn at a chain of eleven, whose ends are the 4 of 1-4 and the 3 of 0-3.</summary>
    public static TablePosition MidHand =>
        new("6-6 6-4 4-2 2-1 1-1 1-4 6-3@6-6 3-5 5-5 5-0 0-3", "2-6 3-4 0-1 4-4 2-2 2-3", "0-0 1-3 5-6 0-4");

    /// <summary>The player's last tile fits, and wins 21 points.</summary>
    public static TablePosition GoingOut => new("6-6 6-4 4-2", "2-6", "0-0 1-5 5-6 0-4") { You = 35, Opponent = 40 };

    public DominoGameType Type { get; init; } = DominoGameType.Classic;
    public bool InTeams { get; init; }
    public int Turn { get; init; }
    public int You { get; init; }
    public int Opponent { get; init; }
    public int HandCount { get; init; } = 1;

    /// <summary>
    /// A chain laid at random until it has taken all that it can; each seat keeps one tile, and the player the
    /// rest.
    /// </summary>
    public static TablePosition Crowded(int seats, DominoGameType type, long seed)
    {
        var (dice, board, left) = (new SeededRng(seed), new DominoBoard(type == DominoGameType.AllFive), Tile.All.ToList());
        List<string> lays = [];
        dice.Shuffle(left);
        while (left.Count > seats + 1 && left.FindIndex(tile => board.TargetsOf(tile).Count > 0) is >= 0 and var index)
        {
            int target = dice.Pick(board.TargetsOf(left[index]));
            lays.Add(board.IsEmpty ? $"{left[index]}" : $"{left[index]}@{Tile.Of(target)}");
            board.LayDomino(left[index].Id, target);
            left.RemoveAt(index);
        }

        string[] hands = [string.Join(' ', left.Skip(seats - 1)), .. left.Take(seats - 1).Select(tile => $"{tile}")];
        return new(string.Join(' ', lays), hands) { Type = type };
    }

    /// <summary>The position as a saved match.</summary>
    public string ToSave()
    {
        var board = new DominoBoard(Type == DominoGameType.AllFive);
        List<int[]> laid = [];
        foreach (var lay in Words(Laid).Select(word => word.Split('@').Select(Tile.Parse).ToArray()))
        {
            int target = lay.Length > 1 ? lay[1].Id : board.TargetsOf(lay[0])[^1];
            board.LayDomino(lay[0].Id, target);
            laid.Add([lay[0].Id, target]);
        }

        return Json.Write(new SavedBoard(
            laid,
            [.. Hands.Select(hand => new SavedHand([.. Words(hand).Select(word => Tile.Parse(word).Id)]))],
            (int)(InTeams ? PlayersGameMode.Team : Hands.Length > 2 ? PlayersGameMode.Solo4Players : PlayersGameMode.Solo2Players),
            Turn, You, Opponent, HandCount, seeded: true));
    }

    /// <summary>The fields of a saved match that a position sets, under the names that the game stores.</summary>
    internal sealed record SavedBoard(
        List<int[]> laid, SavedHand[] players, int gamemode, int turn, int you, int opponent, int handcount, bool seeded);

    internal sealed record SavedHand(int[] ids);

    static string[] Words(string tiles) => tiles.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
