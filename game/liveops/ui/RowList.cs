using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Live;

/// <summary>
/// A scrolling list of equally tall rows with its loading, failed and empty states. Each list has a loader of its own,
/// since two pages of the menu can be loading at once.
/// </summary>
public sealed class RowList : Component
{
    public const float RowHeight = 72;

    const float RowGap = 0.1f * RowHeight, Pitch = RowHeight + RowGap;

    (RectNode Row, int Index)? pinnable;

    public required ScrollView Scroll { get; init; }
    public required Loader Loader { get; init; }
    public required StateView Empty { get; init; }

    /// <summary>
    /// Whether what scrolls is this list's own rows, which rest whole in the viewport; other content, whose blocks differ
    /// in height, has the whole list to show in.
    /// </summary>
    public bool WholeRows { get; init; } = true;

    /// <summary>When set, the list is as tall as its rows up to this height, and this tall while it has none.</summary>
    public float? MaxHeight { get; init; }

    /// <param name="content">What scrolls, when it is not a list of rows that <see cref="Show"/> places.</param>
    /// <param name="maxHeight">Fits the list to its rows, up to this height, instead of letting it grow.</param>
    public static RectNode Build(out RowList list, RectNode? content = null, float? maxHeight = null)
    {
        // The rows scroll in a viewport of their own, so that a pinned row can shorten it and no row shows cut
        // above the pinned one.
        var viewport = ScrollArea(out var scroll, content ?? new RectNode("Rows")).Named("Viewport").Stretch();
        var node = new RectNode("List", viewport, StateBlock(out var empty)).Sized(Metrics.ContentWidth, 400).GrowTall();
        node.Wishes().PreferredWidth = Metrics.ContentWidth;
        if (maxHeight is { } most)
            node.Tall(most);
        return node.With(
            new RowList
            {
                Scroll = scroll,
                Loader = Loader.Build(),
                Empty = empty,
                MaxHeight = maxHeight,
                WholeRows = content is null,
            },
            out list);
    }

    public void ShowLoading()
    {
        Clear();
        FitTo(float.PositiveInfinity);
        Loader.Load(RectNode);
    }

    public void ShowError(Action retry)
    {
        ShowLoading();
        Loader.ShowError(retry);
    }

    public void ShowEmpty(Sprite picture, Words sentence, Words action = default, Action? onAction = null)
    {
        Clear();
        FitTo(float.PositiveInfinity);
        Empty.Show(picture, sentence, action, onAction);
    }

    /// <param name="pinnedIndex">A row that stays at the bottom edge for as long as its own place is below it.</param>
    public void Show(IReadOnlyList<RectNode> rows, int pinnedIndex = -1)
    {
        Clear();
        foreach (var (index, row) in rows.Index())
            Place(row, index);
        Scroll.Content.Height = RowGap + Pitch * rows.Count;
        FitTo(Scroll.Content.Height);
        Scroll.ScrollToTop();
        pinnable = pinnedIndex >= 0 ? (rows[pinnedIndex], pinnedIndex) : null;
    }

    public void Clear()
    {
        pinnable?.Row.Destroy();
        pinnable = null;
        Scroll.RectNode.Stretch();
        Scroll.Content.DestroyChildren();
        Scroll.Content.Height = 0;
        Loader.Hide();
        Empty.Hide();
    }

    protected override void OnCreated() => Listen(Scroll.Scrolled, _ => Pin());

    protected override void OnLateUpdate() => Pin();

    void FitTo(float contentHeight)
    {
        if (MaxHeight is { } most)
            RectNode.Tall(MathF.Min(contentHeight, most));
    }

    void Place(RectNode row, int index) => Scroll.Content.AddChild(row.DockTop(RowHeight, RowGap + Pitch * index));

    void Pin()
    {
        if (!WholeRows)
            return;
        bool pinned = false;
        if (pinnable is var (row, index))
        {
            bool belongsPinned = Scroll.Offset < Pitch * (index + 1) - RectNode.Height;
            if (belongsPinned && row.Parent != Node)
                Node.AddChild(row.DockBottom(RowHeight));
            else if (!belongsPinned && row.Parent == Node)
                Place(row, index);
            pinned = row.Parent == Node;
        }

        // The viewport holds whole rows, above the pinned row or down to the list's foot, so that at rest no row
        // shows cut; what is left over lies as a gap under them.
        float room = RectNode.Height - (pinned ? Pitch : 0);
        float whole = MathF.Max(0, MathF.Floor((room - RowGap) / Pitch)) * Pitch + RowGap;
        float below = RectNode.Height - whole;
        if (MathF.Abs(Scroll.RectNode.OffsetMin.Y - below) > 0.5f)
            Scroll.RectNode.Stretch(0, 0, 0, below);
    }
}
