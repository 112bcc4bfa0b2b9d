/*
 * Keeps a column of reusable rows in step with a freshly read list of lines. Each refresh fills
 * rows from the top, adds rows or buttons where there are too few and hides those left over. A
 * button looks up its action in the line its row shows when pressed, then calls afterChoice so
 * that the owner can refresh.
 */
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>
/// Rows that follow a list of lines. They are changed in place, so that a refresh never takes a button from under the pointer.
/// </summary>
sealed class LiveLines(Func<IEnumerable<Line>> read, Action afterChoice)
{
    /// <summary>
    /// Only grows: after five lines and then two, three rows stay hidden for later use.
    /// </summary>
    readonly List<Row> rows = [];

    public RectNode Node { get; } = Stack();

    public void Refresh()
    {
        int count = 0;
        foreach (var line in read())
        {
            if (count == rows.Count)
                rows.Add(new(Node, afterChoice));
            rows[count++].Show(line);
        }

        foreach (var spare in rows.Skip(count))
            spare.Node.Active = false;
    }

    sealed class Row
    {
        const float DefaultMinFontSize = 15, OneWordMinFontSize = 11;

        readonly Label key = Text("", Muted), value = Text("", align: TextAlign.Right);
        readonly List<Button> buttons = [];
        readonly Action afterChoice;
        /// <summary>
        /// Replaced at each Show; the buttons read it when pressed.
        /// </summary>
        Line line = new("");

        public Row(Node parent, Action afterChoice) =>
            (Node, this.afterChoice) = (parent.AddChild(Across(key.Node, value.RectNode.Grow())), afterChoice);

        public RectNode Node { get; }

        public void Show(Line now)
        {
            bool hasText = now.Key != "" || now.Value != "";
            (line, Node.Active, Node.Name) = (now, true, now.Key.Trim());
            (key.Text, value.Text, value.Color) = (now.Key, now.Value, now.Status ?? Plain);
            (key.Node.Active, value.Node.Active) = (now.Key != "", hasText);
            value.Align = now.Key == "" ? TextAlign.Left : TextAlign.Right;
            // An id or a figure is one word: it gets smaller rather than be broken across two lines.
            value.MinFontSize = now.Value.Contains(' ') ? DefaultMinFontSize : OneWordMinFontSize;
            // Measured after the new text is set. A key that prefers 420 asks for 300 at least,
            // which leaves room for the value.
            key.RectNode.Wishes().MinWidth = MathF.Min(key.PreferredWidth, 300);

            while (buttons.Count < now.Choices.Count)
                AddButton(buttons.Count);
            foreach (var (index, button) in buttons.Index())
            {
                // Sets the visibility and tests it at once: with three buttons and one choice, the
                // second and third are hidden and skipped.
                if (!(button.Node.Active = index < now.Choices.Count))
                    continue;
                var label = button.Node.Require<Label>();
                button.Node.Name = label.Text = now.Choices[index].Text;
                // Beside text a button is as wide as its label plus 24; without text the buttons
                // grow to share the row.
                button.RectNode.Grow(hasText ? 0 : 1).Wishes().MinWidth = hasText ? label.PreferredWidth + 24 : 0;
                Mark(button, now.Choices[index].IsActive);
                // The tint gives way to the plain colour while the choice is active.
                label.Color = now.Choices[index] is { IsActive: false, Tint: { } tint } ? tint : Plain;
            }
        }

        void AddButton(int index)
        {
            buttons.Add(SmallBtn("", () =>
            {
                // Goes by index, not by a captured choice, because the same button serves other
                // lines after later refreshes.
                line.Choices[index].Run();
                afterChoice();
            }));
            Node.AddChild(buttons[index].Node);
        }
    }
}
