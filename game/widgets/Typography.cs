namespace Dominoes.Game.Widgets;

/// <summary>Texts. They are centred, as large as what they say, and drawn literally unless made <see cref="Rich"/>.</summary>
public static class Typography
{
    const float MostShrinkage = 0.65f;

    /// <summary>One line, which shrinks when it is short of room.</summary>
    public static RectNode Text(Words words, TextStyle? style = null, TextAlign align = TextAlign.Center) =>
        Text(words, out _, style, align);

    public static RectNode Text(Words words, out Label label, TextStyle? style = null, TextAlign align = TextAlign.Center)
    {
        style ??= TextStyle.Strong;
        label = new Label
        {
            FontSize = style.Size,
            MinFontSize = MathF.Max(Metrics.SmallestText, style.Size * MostShrinkage),
            Weight = style.Weight,
            Color = style.Color,
            Shadow = style.Shadow ? Palette.Shadow : Color.Clear,
            Align = align,
            Wrap = false,
        };
        words.ShowOn(label);
        return new RectNode("Text").With(label).Hugging();
    }

    /// <summary>Sentences, which wrap.</summary>
    public static RectNode Paragraph(Words words, TextStyle? style = null, TextAlign align = TextAlign.Center) =>
        Paragraph(words, out _, style, align);

    public static RectNode Paragraph(Words words, out Label label, TextStyle? style = null, TextAlign align = TextAlign.Center)
    {
        var node = Text(words, out label, style ?? TextStyle.Body, align);
        label.Wrap = true;
        return node;
    }

    /// <summary>
    /// A player's or a team's name: one line, cut short when it is far too long, and shown as an isolated run whatever
    /// it is later set to. A sentence that holds a name fills it with <see cref="NameRuns"/>.
    /// </summary>
    public static RectNode NameText(Words words, out Label label, TextStyle? style = null, TextAlign align = TextAlign.Left)
    {
        var node = Text(words, out label, style, align);
        (label.Ellipsis, label.Isolated) = (true, true);
        return node;
    }

    /// <summary>Lets a text hold <see cref="Markup"/>. Its <c>sprite</c> tag numbers these pictures, or the coin.</summary>
    public static RectNode Rich(this RectNode text, params Sprite[] sprites)
    {
        var label = text.Require<Label>();
        (label.RichText, label.Sprites) = (true, sprites.Length > 0 ? sprites : [Art.Coin]);
        return text;
    }
}
