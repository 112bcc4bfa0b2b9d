namespace Dominoes.Game.Widgets;

/// <summary>The type scale. Vary a style with <see cref="In"/> and <see cref="Sized"/>.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, bool Shadow = false)
{
    /// <summary>The one headline of a screen: "You won!".</summary>
    public static readonly TextStyle Display = new(64, FontWeight.Black, Color.White, Shadow: true);

    /// <summary>Titles of pages and popups, and large scores.</summary>
    public static readonly TextStyle Title = new(38, FontWeight.Black, Color.White, Shadow: true);

    public static readonly TextStyle Heading = new(28, FontWeight.Black, Color.White);

    /// <summary>Counters and amounts.</summary>
    public static readonly TextStyle Number = new(24, FontWeight.ExtraBold, Color.White);

    /// <summary>Names, and what a pill or a row says.</summary>
    public static readonly TextStyle Strong = new(21, FontWeight.ExtraBold, Color.White);

    /// <summary>Sentences.</summary>
    public static readonly TextStyle Body = new(21, FontWeight.Bold, Color.White);

    public static readonly TextStyle Caption = new(18, FontWeight.Bold, Palette.Muted);

    public static readonly TextStyle Small = new(Metrics.SmallestText, FontWeight.Bold, Palette.Muted);

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };
}
