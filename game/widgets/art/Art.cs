namespace Dominoes.Game.Widgets;

/// <summary>The game's full-colour pictures. They are square unless a comment gives their proportions.</summary>
public static class Art
{
    /// <summary>Round portraits. Saved games store the index, so new ones go at the end.</summary>
    public static IReadOnlyList<Sprite> Avatars { get; } = Set("avatars/",
        "leo", "marisol", "walter", "amara", "kenji", "fiona", "omar", "mei",
        "marcus", "rose", "layla", "finn", "priya", "diego", "captain", "nova");

    /// <summary>In the order of the emoji types.</summary>
    public static IReadOnlyList<Sprite> Emoji { get; } = Set("emoji/",
        "wave", "smirk", "angry", "thumbs_up", "surprise", "sad", "laughter", "clapping",
        "thinking", "cool", "celebration", "heart", "rolling_eyes", "mind_blown", "upside_down_face", "thumbs_down");

    /// <summary>Team flags. The server stores the index, so new ones go at the end.</summary>
    public static IReadOnlyList<Sprite> Emblems { get; } = Set("emblems/",
        "domino", "crown", "anchor", "flame", "bolt", "fox", "owl", "sun", "moon", "clover",
        "mountain", "gem", "rocket", "paw", "castle", "heart", "fish", "palm", "star", "swords");

    /// <summary>First, second and third place, each with its number.</summary>
    public static IReadOnlyList<Sprite> RankMedals { get; } = Set("prizes/rank_", "1", "2", "3");

    /// <summary>Small, medium and large.</summary>
    public static IReadOnlyList<Sprite> CoinStacks { get; } = Set("coins/stack_", "small", "medium", "large");

    /// <inheritdoc cref="CoinStacks"/>
    public static IReadOnlyList<Sprite> OldCoinStacks { get; } = Set("coins/classic_stack_", "small", "medium", "large");

    public static Sprite ComputerAvatar => Picture("avatars/computer");
    public static Sprite Coin => Picture("coins/coin");
    public static Sprite OldCoin => Picture("coins/classic_coin");
    public static Sprite Trophy => Picture("prizes/trophy");
    public static Sprite TeamTrophy => Picture("prizes/team_trophy");
    public static Sprite ChestOpen => Picture("prizes/chest_open");
    public static Sprite StarFull => Picture("prizes/star_full");
    public static Sprite StarEmpty => Picture("prizes/star_empty");
    public static Sprite SiblingGame => Picture("brand/sibling_game");

    /// <summary>16 by 11.</summary>
    public static Sprite Crown => Picture("prizes/crown");

    /// <summary>The fan of five tiles, 2 by 1.</summary>
    public static Sprite Logo => Picture("brand/logo");

    /// <summary>6 by 7, pointing up. With <see cref="FingerTip"/> as its pivot it points at its own position.</summary>
    public static Sprite PointingHand => Picture("ui/pointing_hand");

    public static Vector2 FingerTip => new(0.35f, 0.97f);

    internal static Sprite[] Set(string prefix, params string[] names) => [.. names.Select(name => Picture(prefix + name))];

    internal static Sprite Picture(string name) => Sprite.Load("art/" + name);
}
