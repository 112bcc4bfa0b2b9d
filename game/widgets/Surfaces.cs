using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Widgets;

/// <summary>What content sits on. All of it follows the <see cref="Theme"/>.</summary>
public static class Surfaces
{
    /// <summary>Information in a row, on a dark translucent pill.</summary>
    public static RectNode Pill(params IEnumerable<Node?> children)
    {
        var pill = Row(12, children).Named("Pill").Padded(22, 6).OnGlass(BoxStyle.Round, 0.5f).Snug();
        pill.Wishes().MinHeight = 48;
        return pill;
    }

    /// <summary>A column on a dark translucent card.</summary>
    public static RectNode Card(params IEnumerable<Node?> children) => Column(12, children).Named("Card").Padded(20).OnGlass();

    /// <summary>One line of a list, on a card. Let one child <c>Grow()</c>.</summary>
    public static RectNode ListRow(params IEnumerable<Node?> children)
    {
        var row = Row(14, children).Named("ListRow").Padded(18, 10).Aligned(Anchor.Left).OnGlass(20, 0.55f);
        row.Wishes().MinHeight = 76;
        return row;
    }

    /// <summary>A small word on a light patch, such as "Ad" or "New".</summary>
    public static RectNode Chip(Words words, Color? fill = null, Color? ink = null) =>
        Row(0, Text(words, TextStyle.Strong.Sized(Metrics.SmallestText).In(ink ?? Color.White)))
            .Named("Chip").Padded(9, 3).Snug().With(new Box(new(fill ?? Color.White.WithAlpha(0.2f), 7)));

    /// <summary>
    /// Hangs a mark on its parent's top edge with its right end <paramref name="inset"/> from the corner, so that a
    /// longer word grows inward and stays on the parent.
    /// </summary>
    public static RectNode OnTopCorner(this RectNode mark, float inset)
    {
        mark.Floating().At(Anchor.TopRight, -inset, -2).Pivot = Anchor.Right;
        return mark;
    }

    /// <summary>A count on the top right corner of its parent.</summary>
    public static RectNode Badge(Words count, out Label label)
    {
        var badge = Row(0, Text(count, out label, TextStyle.Strong.Sized(16))).Named("Badge").Padded(7, 0).Tall(24);
        badge.Wishes().MinWidth = 24;
        return badge.With(new Box(new(Palette.Alert, BoxStyle.Round))).Floating().CenteredAt(Anchor.TopRight, -6, -6);
    }

    public static RectNode Divider() => new RectNode("Divider").Preferring(0, 2).With(new Box { Color = Palette.Hairline });

    /// <summary>A full-width dark band for a header or a footer; dock it.</summary>
    public static RectNode Band(float opacity, params IEnumerable<Node?> children) =>
        new RectNode("Band", children).With(new Box()).Tinted(Tone.Deep, opacity);

    /// <summary>Darkens everything behind it and stops the pointer.</summary>
    public static RectNode Dimmer(float opacity = 0.72f) =>
        Layer("Dim").With(new Box(new(Color.White.Darker(0.45f))) { RaycastTarget = true }).Tinted(Tone.Deep, opacity);

    /// <summary>Fills its parent with the selected background's picture, which the screen sets on the image.</summary>
    public static RectNode Backdrop(out Image image) => Layer("Backdrop").With(new Image { Fit = ImageFit.Cover }, out image);

    /// <summary>Puts the dark translucent surface of pills and cards behind any node.</summary>
    public static RectNode OnGlass(this RectNode node, float radius = 24, float opacity = 0.7f)
    {
        var box = node.Add(new Box());
        return node.Themed(() => box.Style = Glass(Theme.Deep, radius, opacity));
    }

    /// <summary>The same glass on a table of its own, such as an ad's, which keeps its colour whatever the theme.</summary>
    public static RectNode OnGlass(this RectNode node, Color deep, float radius = 24, float opacity = 0.7f) =>
        node.With(new Box(Glass(deep, radius, opacity)));

    static BoxStyle Glass(Color deep, float radius, float opacity) =>
        new(deep.WithAlpha(opacity), radius) { Border = Palette.Hairline, BorderWidth = 1.5f };

    /// <summary>Puts a solid surface in a theme colour behind any node. The colour is its box's <c>Color</c>.</summary>
    public static RectNode OnPanel(this RectNode node, Tone tone = Tone.Dark, float radius = 24) =>
        node.With(new Box(new(Color.White, radius))).Tinted(tone);

    /// <summary>Draws a line just inside a node's edge: a rim, or the mark of a selected item.</summary>
    public static RectNode Outlined(this RectNode node, Color color, float width, float radius, float inset = 0)
    {
        var rim = new Box(new(Color.Clear, radius) { Border = color, BorderWidth = width });
        node.AddChild(new RectNode("Outline").Stretch(inset).Floating().With(rim)).SiblingIndex = 0;
        return node;
    }

    /// <summary>Keeps the colour of the node's graphic at one of the theme's.</summary>
    public static RectNode Tinted(this RectNode node, Tone tone, float opacity = 1)
    {
        var graphic = node.Require<Graphic>();
        graphic.Alpha = opacity;
        return node.Themed(() => graphic.Color = Theme.Of(tone).WithAlpha(graphic.Alpha));
    }

    /// <summary>Runs <paramref name="apply"/> now, and after each change of theme for as long as the node lives.</summary>
    public static RectNode Themed(this RectNode node, Action apply) => node.With(new ThemeFollower(apply));
}
