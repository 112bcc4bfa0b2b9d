/*
 * Shows the lines that a ConsoleLog captures as a scrolling list under level buttons, a search
 * field and tag buttons. These controls change filter state that Refresh reads: it selects the
 * entries that pass, destroys the views of the others, builds the missing views and updates the
 * bars and jump buttons. The panel calls Refresh repeatedly while the page is selected, and
 * OnPageShown after switching to it.
 */
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>The log on the screen, filtered by level, tag and a search text.</summary>
public sealed class ConsoleDebugPage : IVornDebugPage, IVornDebugPageVisibility
{
    const float ScrollEdgeThreshold = 4, ToastSeconds = 2;
    const int TagsInARow = 3;

    readonly ConsoleLog log = new();
    readonly HashSet<LogLevel> hiddenLevels = [];
    /// <summary>
    /// Keyed by reference, since Entry is a record and two lines with equal content could otherwise
    /// collide as one key.
    /// </summary>
    readonly Dictionary<ConsoleLog.Entry, Node> views = new(ReferenceEqualityComparer.Instance);
    readonly LiveLines filters, tagBar;
    readonly ScrollView scroll = Scrolling();
    readonly Node empty = Text("No log entries", Dim, align: TextAlign.Center).RectNode.Sized(300, 40);
    readonly RectNode toast, toTop, toBottom;
    string searchFilter = "";
    string? activeTag;
    Tween? hideToast;

    public ConsoleDebugPage()
    {
        (filters, tagBar) = (new(Filters, Refresh), new(Tags, Refresh));
        toast = Text("Copied to clipboard", Green, bold: true, align: TextAlign.Center).RectNode.Sized(260, 44);
        toast = new RectNode("Toast", toast).Sized(260, 44).At(Anchor.Bottom, 0, 24).With(new Box(new(Raised, 8))).Inactive();
        toTop = AccentBtn("↑", scroll.ScrollToTop).RectNode.Sized(44).At(Anchor.TopRight, -8, -8);
        toBottom = AccentBtn("↓", scroll.ScrollToBottom).RectNode.Sized(44).At(Anchor.BottomRight, -8, 8);
    }

    public string PageName => "Console";
    public int PageOrder => 90;

    bool IsAtBottom => scroll.Offset >= scroll.MaxOffset - ScrollEdgeThreshold;

    /// <summary>Lines are captured from here on.</summary>
    public RectNode CreateContent()
    {
        // The handler only stores the line, under the log's lock. Views are made in Refresh, so a
        // line logged on another thread does not touch the stage.
        Log.Written += log.Add;
        scroll.Scrolled.Subscribe(_ => UpdateJumpButtons());
        var search = Field("", text =>
        {
            searchFilter = text;
            Refresh();
        });
        return Stack(
            filters.Node,
            Across(Text("🔍").Node, search.RectNode.Named("Search").Grow()),
            tagBar.Node,
            new RectNode("Entries", scroll.RectNode.Stretch(), empty, toTop, toBottom, toast).Grow().GrowTall());
    }

    /// <summary>Keeps the views of the lines that stay, and follows the end of the list when that is where the view is.</summary>
    public void Refresh()
    {
        // Has to be read before views are removed or added, because both change the scroll range
        // that it depends on.
        bool follows = IsAtBottom;
        var shown = log.Entries.Where(Passes).ToList();
        foreach (var gone in views.Keys.Except<ConsoleLog.Entry>(shown, ReferenceEqualityComparer.Instance).ToArray())
        {
            views.Remove(gone, out var view);
            view!.Destroy();
        }

        // Lines are taken in ascending order, so those before this one already have views and its
        // index in the list is its place among the siblings. If B passes again between A and C, it
        // is added last and then moved to index 1.
        foreach (var (index, entry) in shown.Index().Where(line => !views.ContainsKey(line.Item)))
        {
            views[entry] = scroll.Content.AddChild(ConsoleEntryView.Build(entry, log.ColorOf(entry.Tag ?? ""), ShowToast));
            views[entry].SiblingIndex = index;
        }

        empty.Active = shown.Count == 0;
        filters.Refresh();
        tagBar.Refresh();
        if (follows)
            OnPageShown();
        UpdateJumpButtons();
    }

    public void OnPageShown()
    {
        // Brings the layout up to date first, so that the end scrolled to includes rows that were
        // just added.
        Layout.Flush();
        scroll.ScrollToBottom();
        UpdateJumpButtons();
    }

    /// <summary>
    /// The search covers the whole message, tag included, but not the stack trace. The active tag
    /// has to match exactly, including its case.
    /// </summary>
    bool Passes(ConsoleLog.Entry entry) => !hiddenLevels.Contains(entry.Level) && (activeTag is null || entry.Tag == activeTag)
        && entry.Line.Message.Contains(searchFilter, StringComparison.OrdinalIgnoreCase);

    IEnumerable<Line> Filters()
    {
        var counts = log.Entries.ToLookup(entry => entry.Level);
        return [Line.Buttons(Filter("Log", LogLevel.Debug), Filter("Warn", LogLevel.Warning), Filter("Error", LogLevel.Error),
            new("Clear", Clear))];

        // SymmetricExceptWith on a single level works as a toggle: a hidden level is removed from
        // the set, a visible one is added. The count covers the captured lines, whether or not
        // they pass the filters.
        Choice Filter(string name, LogLevel level) =>
            new($"{name} ({counts[level].Count()})", () => hiddenLevels.SymmetricExceptWith([level]),
                !hiddenLevels.Contains(level));
    }

    IEnumerable<Line> Tags()
    {
        var tags = log.Entries.Select(entry => entry.Tag).OfType<string>().CountBy(tag => tag)
            .OrderBy(tag => tag.Key, StringComparer.Ordinal)
            .Select(tag => new Choice($"{tag.Key} ({tag.Value})", () => activeTag = activeTag == tag.Key ? null : tag.Key,
                activeTag == tag.Key, log.ColorOf(tag.Key)))
            .ToArray();
        // Without tags there is no bar. Otherwise "All" takes the first place, so five tags make
        // six buttons in two rows.
        return tags is [] ? [] : tags.Prepend(new("All", () => activeTag = null, activeTag is null)).Chunk(TagsInARow)
            .Select(row => Line.Buttons(row));
    }

    void Clear()
    {
        log.Clear();
        // With no lines left the tag bar is empty, and a tag that stayed active would hide new
        // lines of other tags with no button to undo it.
        activeTag = null;
    }

    void UpdateJumpButtons() => (toTop.Active, toBottom.Active) = (scroll.Offset > ScrollEdgeThreshold, !IsAtBottom);

    void ShowToast()
    {
        // Without this, a second copy within two seconds would have its toast hidden early by the
        // first timer.
        hideToast?.Kill();
        toast.Active = true;
        hideToast = Tween.After(ToastSeconds, () => toast.Active = false).OwnedBy(toast);
    }
}
