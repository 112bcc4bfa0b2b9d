/*
 * Supplies the colours, text helpers and ready-made nodes from which debug pages are put together.
 * Rows and columns come from Across and Stack, and sections and scrolling pages are columns with
 * more added. All buttons, switches included, pass through one generic builder that gives them a
 * Box and a Label, which Mark and other callers later look up on the node to restyle them. Nothing
 * here keeps state beyond the fixed colours.
 */
namespace VornSDK.Core.Debugging;

/// <summary>The plain, dense widgets of the debug panel. Every text is drawn literally.</summary>
public static class VornDebugUI
{
    public static readonly Color Green = new(0.4f, 0.87f, 0.47f), Red = new(0.94f, 0.33f, 0.33f), Yellow = new(1, 0.76f, 0.03f);
    public static readonly Color Cyan = new(0.31f, 0.76f, 0.97f), Dim = new(0.46f, 0.46f, 0.46f);
    public static readonly Color Plain = Color.Rgb(0xE8EAEE), Muted = Color.Rgb(0xA6ADB9);
    public static readonly Color Backdrop = Color.Rgb(0x111317), Surface = Color.Rgb(0x1C1F26), Raised = Color.Rgb(0x323844);

    static readonly Color Accent = Color.Rgb(0x1B6F99);

    public static Color StatusBool(bool ok) => ok ? Green : Red;

    /// <summary>The ends of a secret, or nothing of it when they would give it away.</summary>
    public static string Mask(string secret) => secret.Length >= 7 ? $"{secret[..3]}...{secret[^3..]}" : "...";

    /// <summary>
    /// A negative time has no meaning and shows a dash. 999 reads "999ms", while from 1000 on the
    /// figure is in seconds with two decimals.
    /// </summary>
    public static string FormatDuration(long ms) => ms < 0 ? "—" : ms < 1000 ? $"{ms}ms" : $"{ms / 1000f:F2}s";

    /// <summary>"_godMode" reads as "God Mode".</summary>
    public static string NicifyName(string name)
    {
        name = name.StartsWith('_') ? name[1..] : name;
        // A space goes only before a capital that follows a small letter or a digit, so runs of
        // capitals stay whole: "maxHP2Count" becomes "max HP2 Count".
        string spaced = string.Concat(name.Select((c, i) =>
            i > 0 && char.IsAsciiLetterUpper(c) && (char.IsAsciiLetterLower(name[i - 1]) || char.IsAsciiDigit(name[i - 1]))
                ? $" {c}"
                : $"{c}"));
        // The pattern needs at least one character, so an empty name, or "_" alone, comes back
        // empty instead of failing on the first letter.
        return spaced.Trim() is [var first, .. var rest] ? char.ToUpperInvariant(first) + rest : spaced;
    }

    /// <summary>
    /// Even without bold the weight is Bold; the flag raises it to ExtraBold.
    /// </summary>
    public static Label Text(string text, Color? color = null, float size = 17, bool bold = false,
        TextAlign align = TextAlign.Left) =>
        new RectNode("Text").Add(new Label
        {
            Text = text,
            Color = color ?? Plain,
            FontSize = size,
            Align = align,
            Weight = bold ? FontWeight.ExtraBold : FontWeight.Bold,
        });

    public static RectNode Across(params IEnumerable<Node?> children) =>
        new RectNode("Row", children).With(new StackLayout(Axis.Horizontal) { Spacing = 6 });

    public static RectNode Stack(params IEnumerable<Node?> children) => new RectNode("Column", children)
        .With(new StackLayout(Axis.Vertical) { Spacing = 5, StretchAcross = true, Alignment = Anchor.TopLeft });

    /// <summary>
    /// Works only on a node that has a layout group, as those from Across and Stack do, and
    /// replaces padding set before.
    /// </summary>
    public static RectNode Padded(this RectNode group, float across, float along)
    {
        group.Require<LayoutGroup>().Padding = new(across, along, across, along);
        return group;
    }

    public static RectNode Section(string title, params IEnumerable<Node?> rows) =>
        Stack([Text(title, Cyan, size: 18, bold: true).Node, .. rows]).Named(title).Padded(14, 10).With(new Box(new(Surface, 8)));

    /// <summary>A page's scrolling column. A drag that starts on one of its controls does not scroll it.</summary>
    public static ScrollView Scrolling(params IEnumerable<Node?> sections)
    {
        // Anchored along the page's top edge with its pivot there, so the column grows downwards
        // when sections get longer.
        var content = Stack(sections).Padded(0, 6).With(new ContentFitter()).Spanning(Anchor.TopLeft, Anchor.TopRight)
            .Pivoted(Anchor.Top);
        return new RectNode("Page", content).With(new Mask()).Add(new DebugScrollView { Content = content });
    }

    /// <summary>Scrolls a page down just far enough to show the bottom of something that was added to it.</summary>
    public static void ScrollIntoView(RectNode added)
    {
        // Something just added has no final place or size until the layout has run, so this must
        // precede the measuring.
        Layout.Flush();
        var page = added.GetInParents<ScrollView>()!;
        // World heights grow upwards, so a positive difference is the part below the page's edge,
        // and the scale turns it into page units. With the page's bottom at 100, the node's at 40
        // and a scale of 2, the page moves on by 30.
        float hidden = (BottomOf(page.RectNode) - BottomOf(added)) / page.Node.WorldScale.Y;
        if (hidden > 0)
            page.JumpTo(page.Offset + hidden);

        // The position is that of the pivot: at 200, with pivot 0.5, height 100 and scale 2, the
        // bottom is at 100.
        static float BottomOf(RectNode node) => node.Position.Y - node.Pivot.Y * node.Height * node.WorldScale.Y;
    }

    public static Button Btn(string text, Action onClick) => NewButton(text, onClick, height: 42);

    public static Button SmallBtn(string text, Action onClick) => NewButton(text, onClick, height: 36);

    public static Button AccentBtn(string text, Action onClick) => Mark(Btn(text, onClick), active: true);

    /// <summary>Shows a button as the chosen one of its group, or as an ordinary one.</summary>
    public static Button Mark(Button button, bool active)
    {
        // Needs the Box that NewButton puts on the node.
        button.Node.Require<Box>().Color = active ? Accent : Raised;
        return button;
    }

    public static TextInput Field(string text, Action<string> onChanged, int lines = 1)
    {
        var view = new EditableText { FontSize = 17, Weight = FontWeight.Bold, Accent = Cyan };
        // The height is the text's insets of 7 above and below plus 24 for each line: 38 for one
        // line, 86 for three.
        var field = new RectNode("Field", new RectNode("Text").Stretch(10, 7, 10, 7).With(view))
            .Preferring(200, 14 + 24 * lines)
            .With(new Box(new(Backdrop, 6) { Border = Raised, BorderWidth = 1.5f }))
            .Add(new TextInput { View = view, MultiLine = lines > 1 });
        // Set before subscribing and without notifying, so the starting text does not reach
        // onChanged as if it had been typed.
        field.SetTextWithoutNotify(text);
        field.ValueChanged.Subscribe(onChanged);
        return field;
    }

    /// <summary>A small button that reads ON in the accent colour or OFF, and flips at each press.</summary>
    public static Toggle Switch(Action<bool> onChanged)
    {
        var toggle = NewButton(new Toggle(), "OFF", height: 36);
        // The look follows StateChanged, while the caller's action hangs on ValueChanged alone, so
        // redrawing stays separate from writing.
        toggle.StateChanged.Subscribe(() => Mark(toggle, toggle.IsOn).Node.Require<Label>().Text = toggle.IsOn ? "ON" : "OFF");
        toggle.ValueChanged.Subscribe(onChanged);
        return toggle;
    }

    static Button NewButton(string text, Action onClick, float height) => NewButton(new Button(), text, height).Bind(onClick);

    /// <summary>
    /// Generic so that a Toggle gets the same look as a Button and comes back as its own type.
    /// </summary>
    static T NewButton<T>(T button, string text, float height) where T : Button
    {
        // The node is named after its first text; changing the label later does not rename it.
        var node = Across(Text(text, size: 16, bold: true, align: TextAlign.Center).Node).Named(text).Padded(12, 0).Tall(height)
            .With(new Box(new(Color.White, 6)) { Color = Raised });
        return node.Add(button);
    }
}
