namespace Dominoes.Rules;

/// <summary>A quick look ahead that knows the board's open values but not which tile carries them.</summary>
public static class OpenEnds
{
    /// <summary>The open values once a tile is laid. One that fits both ways is taken to join at its bottom face.</summary>
    public static List<int> SimulateOpenEndsAfterMove(Tile played, IReadOnlyList<int> openEnds)
    {
        if (openEnds.Count == 0)
            return played.IsDouble ? [played.Bottom] : [played.Bottom, played.Top];

        var joined = !openEnds.Contains(played.Bottom) && openEnds.Contains(played.Top) ? played.Top : played.Bottom;
        List<int> ends = [.. openEnds];
        ends.Remove(joined);
        ends.Add(played.Other(joined));
        return ends;
    }
}
