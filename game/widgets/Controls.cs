using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Widgets;

/// <summary>Switches, tabs, bars, fields and scrolling lists.</summary>
public static class Controls
{
    /// <summary>A setting: an icon, its name and a switch. The whole row takes the click.</summary>
    public static RectNode SwitchRow(Sprite? icon, Words text, out Toggle toggle) =>
        ListRow(icon is null ? null : Icon(icon), Text(text, align: TextAlign.Left).Grow(), SwitchFor(toggle = NewToggle()))
            .Named(text.Localized?.Key ?? "SwitchRow").With(toggle);

    /// <summary>Equal tabs on a pill, with a marker that slides to the selected one.</summary>
    public static RectNode Tabs(out TabBar bar, params IReadOnlyList<Words> titles)
    {
        var marker = new RectNode("Marker")
            .With(new Box(new(Palette.Ivory, BoxStyle.Round) { FillBottom = Palette.IvoryShade }));
        // The titles share one size, so that one long title does not leave the others looking larger.
        var titleSize = new TextSizeGroup();
        var tabs = titles.Select(title =>
        {
            var text = Text(title, out var label);
            label.SizeGroup = titleSize;
            return Row(0, text).Named(title.Localized?.Key ?? "Tab")
                .Padded(12, 4).Grow().GrowTall()
                .With(new Button().Bind(Buttons.AnyClicked.Raise));
        }).ToArray();
        bar = new TabBar(marker, [.. tabs.Select(tab => tab.Require<Button>())]);
        return new RectNode("Tabs", Layer("Track", marker).Stretch(5), Row(0, tabs).Stretch(5))
            .Preferring(Metrics.ContentWidth, 58).OnGlass(BoxStyle.Round, 0.6f).With(bar);
    }

    /// <summary>A progress or score bar, gold unless given a colour.</summary>
    public static RectNode Bar(out ProgressBar bar, Color? color = null, float height = 16)
    {
        var fill = Layer("Fill").With(new Box(new(Color.White, BoxStyle.Round)) { Color = color ?? Palette.Gold }, out var box);
        return new RectNode("Bar", Layer("Track", fill).Stretch(2))
            .Preferring(190, height).OnGlass(BoxStyle.Round, 0.8f).With(new ProgressBar(box), out bar);
    }

    public static RectNode SliderBar(out Slider slider)
    {
        var fill = Layer("Fill").With(new Box(new(Palette.Gold, BoxStyle.Round)));
        var track = new RectNode("Track", fill).Spanning(Anchor.Left, Anchor.Right, new(0, -6), new(0, 6))
            .OnGlass(BoxStyle.Round);
        return new RectNode("Slider", track, Knob(32).As(out var handle))
            .Preferring(240, 44).With(new Slider { Fill = fill, Handle = handle }, out slider);
    }

    /// <summary>A field to type in; more than one line makes it wrap. A limit of 0 is none.</summary>
    public static RectNode InputField(Words placeholder, out TextInput input, int limit = 0, int lines = 1, Sprite? icon = null)
    {
        // The caret of an empty field stands at the start; the hint begins just after it rather than under it.
        const float FontSize = 22, Inset = 17, CaretRoom = 6;
        float left = icon is null ? 20 : 60;
        var hint = Paragraph(placeholder, out var hintLabel, TextStyle.Body.In(Color.White.WithAlpha(0.45f)), TextAlign.Natural);
        hintLabel.VerticalAlign = lines > 1 ? 1 : 0.5f;
        var view = new EditableText { FontSize = FontSize, Weight = FontWeight.ExtraBold, Accent = Palette.Gold };
        var field = input =
            new TextInput { View = view, Placeholder = hintLabel, CharacterLimit = limit, MultiLine = lines > 1 };
        var node = new RectNode("InputField",
                icon is null ? null : Icon(icon, 32, Palette.Muted).At(Anchor.Left, 18),
                new RectNode("Text", hint.Stretch(CaretRoom, 0, 0, 0)).Stretch(left, Inset, 20, Inset).With(view))
            .Preferring(Metrics.ContentWidth, lines * FontSize * Fonts.LineHeight + 2 * Inset)
            .OnGlass(18, 0.75f).Outlined(Palette.Gold, 2.5f, 18).With(field);
        var focusRing = node.Children[0].Inactive();
        field.StateChanged.Subscribe(() => focusRing.Active = field.IsFocused);
        return node;
    }

    /// <summary>A scrolling column; add rows to <c>scroll.Content</c>. It fills the spare height of its own column.</summary>
    public static RectNode ScrollList(out ScrollView scroll, float gap, params IEnumerable<Node?> rows) =>
        ScrollArea(out scroll, Column(gap, rows).Aligned(Anchor.Top).Padded(0, 0, 0, 12));

    /// <summary>
    /// Scrolls any content, which hangs from the top at full width. A column or a grid sets its own height;
    /// on a plain node, set <c>Height</c> yourself.
    /// </summary>
    public static RectNode ScrollArea(out ScrollView scroll, RectNode content)
    {
        content.Named("Content").Pivot = Anchor.Top;
        content.Spanning(Anchor.TopLeft, Anchor.TopRight, new(0, -content.Height));
        scroll = new ScrollView { Content = content };
        var thumb = new RectNode("Thumb").With(new Box(new(Color.White, BoxStyle.Round)), new ScrollThumb(scroll));
        var area = new RectNode("ScrollArea", content, thumb).Sized(Metrics.ContentWidth, 400).GrowTall();
        area.Wishes().PreferredWidth = Metrics.ContentWidth;
        return area.With(new Mask(), scroll);
    }

    /// <summary>Pages side by side, each of the given size, that snap into view.</summary>
    public static RectNode Pager(out SnapList list, Vector2 size, params IEnumerable<RectNode> pages)
    {
        var strip = new RectNode("Pages", pages)
            .With(new GridLayout { Rows = 1, CellSize = size, Alignment = Anchor.Left }, new ContentFitter())
            .At(Anchor.Left);
        return new RectNode("Pager", strip).Sized(size.X, size.Y)
            .With(new Mask()).With(new SnapList { Content = strip }, out list);
    }

    static Toggle NewToggle() => (Toggle)new Toggle().Bind(Buttons.AnyClicked.Raise);

    static RectNode SwitchFor(Toggle toggle)
    {
        var on = new BoxStyle(ButtonRole.Primary.Top, BoxStyle.Round) { FillBottom = ButtonRole.Primary.Bottom };
        return new RectNode("Switch", Layer("On").With(new Box(on), out var light), Knob(34).As(out var knob))
            .Sized(76, 42)
            .With(new Box(new(Color.White.WithAlpha(0.18f), BoxStyle.Round)), new SwitchView(toggle, light, knob));
    }

    static RectNode Knob(float size) => new RectNode("Knob").Sized(size).With(new Box(new(Color.White, BoxStyle.Round)
    {
        FillBottom = Palette.IvoryShade,
        Shadow = Palette.Shadow,
        ShadowBlur = 2,
        ShadowDrop = 2,
    }));
}
