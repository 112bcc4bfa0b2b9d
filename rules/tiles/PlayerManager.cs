namespace Dominoes.Rules;

/// <summary>One seat and its hand. Seat 0 is the local player; the turn passes to the next number.</summary>
public sealed class PlayerManager(int id)
{
    readonly List<int> received = [];
    readonly List<int> hand = [];

    public int player_id => id;

    /// <summary>Every tile dealt or drawn in this hand, laid or not.</summary>
    public IReadOnlyList<int> receivedIds => received;

    /// <summary>The tiles still held, in the order received. That order decides ties between moves.</summary>
    public IReadOnlyList<int> idsInHand => hand;

    public int dominoes_in_hand => hand.Count;

    /// <summary>The seat passed on its last turn; cleared when it next has a move.</summary>
    public bool hasPassed { get; set; }

    public void DistributeDomino(int domino_id)
    {
        received.Add(domino_id);
        hand.Add(domino_id);
    }

    /// <summary>Takes a tile back as if it had never been received.</summary>
    public void RemoveDomino(int domino_id)
    {
        received.Remove(domino_id);
        hand.Remove(domino_id);
    }

    /// <summary>Gives a tile up to the board.</summary>
    public void PlayDomino(int domino_id) => hand.Remove(domino_id);

    public void EmptyHand() => hand.Clear();

    public int GetTotalPips() => HandScoring.Pips(hand);

    public int GetSmallestDominoValue() => HandScoring.SmallestTile(hand);
}
