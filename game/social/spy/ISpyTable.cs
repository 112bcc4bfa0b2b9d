namespace Dominoes.Game.Social;

/// <summary>What the spy reads of the table that it is staged on.</summary>
public interface ISpyTable
{
    /// <summary>Holds the laid tiles, and those on their way to the board.</summary>
    Node BoardNode { get; }

    /// <summary>The slot of a tile in a hand.</summary>
    ISpySlot SlotOf(int dominoId);

    /// <summary>Where the player must see the board to play, in screen pixels.</summary>
    IReadOnlyList<Rect> KeptInSight();

    /// <summary>Where each laid tile lies on the screen.</summary>
    IEnumerable<Rect> LaidOnScreen();
}
