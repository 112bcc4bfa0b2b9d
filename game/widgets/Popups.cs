using SkiaSharp;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Widgets;

/// <summary>What appears over a screen.</summary>
public static class Popups
{
    const float Radius = 32;
    // The close button reaches 66 units in from the panel's edge; the title keeps 18 units clear of it.
    const float CloseRoom = 56;

    /// <summary>How far a speech bubble's tail stands out, from its base to its point.</summary>
    public const float TailHeight = 20;

    /// <summary>How wide a speech bubble's tail is at its base.</summary>
    public const float TailWidth = 36;

    /// <summary>The rounding of a speech bubble's corners.</summary>
    public const float BubbleCorner = 22;

    static readonly Sprite Tail = new("tail", new(TailWidth, TailHeight), canvas =>
    {
        using var shape = SKPath.ParseSvgPathData("M0 0H36V2Q32 2 29 6L21 17Q18 21 15 17L7 6Q4 2 0 2z");
        using var paint = Paints.Fill(Palette.Ivory);
        canvas.DrawPath(shape, paint);
    });

    /// <summary>
    /// A dimmed screen and, on it, a panel as tall as its column of content, in the middle of the screen but clear of a
    /// banner ad. It pops in each time it is activated.
    /// Its close button does what its owner binds to it.
    /// </summary>
    public static RectNode Popup(Words title, out PopupView view, params IEnumerable<Node?> content)
    {
        var surface = new BoxStyle(Color.White, Radius)
        {
            FillBottom = Color.White.Darker(0.26f),
            Shadow = Palette.Shadow,
            ShadowBlur = 14,
            ShadowDrop = 12,
        };
        // A long title takes a second line rather than shrink below the size that every other popup's title has.
        var heading = Row(0, Paragraph(title, out var label, TextStyle.Title.Sized(34)))
            .Named("Title").Padded(CloseRoom, 0, CloseRoom, 4);
        heading.Active = !title.IsNone;
        var panel = Column(16, [heading, .. content])
            .Named("Panel").Padded(28, 24, 28, 32).Wide(Metrics.ContentWidth + 16)
            .With(new Box(surface) { RaycastTarget = true }, out var box).Tinted(Tone.Light)
            .Outlined(Color.White.WithAlpha(0.2f), 2, Radius)
            .Holding(Buttons.Round(Icons.Close, out var close, 48).Floating().CenteredAt(Anchor.TopRight, -42, -44));
        var root = Layer("Popup", Dimmer().Ref(out Box dim).With(new CanvasGroup(), out var dimRoom),
                Layer("Room", panel).With(new BannerLift(panel)).With(new CanvasGroup(), out var room))
            .With(new CanvasGroup(), out var group);
        view = new PopupView { Panel = panel, Surface = box, Dim = dim, DimRoom = dimRoom, Group = group, Room = room, Title = label, CloseButton = close };
        return root.With(view);
    }

    /// <summary>For a popup whose owner animates it.</summary>
    public static RectNode Unanimated(this RectNode popup)
    {
        popup.Require<PopupView>().OpensWhenEnabled = false;
        return popup;
    }

    /// <summary>For a popup that must be answered.</summary>
    public static RectNode WithoutClose(this RectNode popup)
    {
        popup.Require<PopupView>().CloseButton.Node.Active = false;
        return popup;
    }

    /// <summary>An ivory box around its words. It wraps at a given width, and may hold a <see cref="BubbleTail"/>.</summary>
    public static RectNode SpeechBubble(Words words, out Label label) =>
        Column(0, Paragraph(words, out label, TextStyle.Strong.In(Palette.Ink))).Named("Bubble").Padded(22, 16).Snug()
            .With(new Box(new(Palette.Ivory, BubbleCorner) { Shadow = Palette.Shadow, ShadowBlur = 7, ShadowDrop = 6 }));

    /// <summary>
    /// The point of a speech bubble, in the middle of its parent's top or bottom edge. Its base is flat, so it belongs
    /// on the straight part of the edge: within <see cref="BubbleCorner"/> of a corner it would stand out past the
    /// rounding.
    /// </summary>
    public static RectNode BubbleTail(bool pointsUp = false) =>
        Illustration(Tail, TailWidth, TailHeight).Floating().Rotated(pointsUp ? 180 : 0)
            .CenteredAt(pointsUp ? Anchor.Top : Anchor.Bottom, 0, pointsUp ? 8 : -8);
}
