namespace Dominoes.Rules;

/// <summary>One tile of the double-six set. Ids run through (0,0), (0,1) ... (0,6), (1,1) ... (6,6).</summary>
public readonly record struct Tile
{
    public const int Count = 28;
    public const int HighestFace = 6;

    static readonly Tile[] Set =
    [
        .. from low in Enumerable.Range(0, HighestFace + 1)
           from high in Enumerable.Range(low, HighestFace + 1 - low)
           select new Tile(low, high),
    ];

    Tile(int bottom, int top) => (Bottom, Top) = (bottom, top);

    /// <summary>The whole set, indexed by id.</summary>
    public static IReadOnlyList<Tile> All => Set;

    /// <summary>The lower face.</summary>
    public int Bottom { get; }

    /// <summary>The higher face.</summary>
    public int Top { get; }

    public int Id => Top + (13 - Bottom) * Bottom / 2;
    public bool IsDouble => Bottom == Top;
    public int Pips => DominoScoring.DominoPipsTotal(Bottom, Top);
    public int Score => DominoScoring.DominoScore(Bottom, Top);

    public static Tile Of(int id) => Set[id];

    /// <summary>Whether these ids make up the set: every tile, and each of them once.</summary>
    public static bool IsWholeSet(IEnumerable<int> ids)
    {
        var seen = new bool[Count];
        int found = 0;
        foreach (int id in ids)
        {
            if (id is < 0 or >= Count || seen[id])
                return false;
            (seen[id], found) = (true, found + 1);
        }

        return found == Count;
    }

    public static Tile WithFaces(int a, int b) => new(Math.Min(a, b), Math.Max(a, b));

    /// <summary>Reads two faces joined by a hyphen, such as "2-5".</summary>
    public static Tile Parse(string faces) => faces is [>= '0' and <= '6', '-', >= '0' and <= '6']
        ? WithFaces(faces[0] - '0', faces[2] - '0')
        : throw new FormatException($"'{faces}' is not a tile.");

    public static bool IsId(int id) => id is >= 0 and < Count;

    public bool Has(int face) => Bottom == face || Top == face;

    public bool HasAny(IEnumerable<int> faces) => faces.Any(Has);

    /// <summary>The face left showing when the tile is joined at <paramref name="face"/>.</summary>
    public int Other(int face) => face == Bottom ? Top : Bottom;

    public override string ToString() => $"{Bottom}-{Top}";
}
