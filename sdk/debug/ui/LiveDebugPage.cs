namespace VornSDK.Core.Debugging;

/// <summary>A scrolling page of sections whose lines are read anew at every refresh and after every button.</summary>
public abstract class LiveDebugPage(string name, int order) : IVornDebugPage
{
    readonly List<LiveLines> live = [];

    public string PageName => name;
    public int PageOrder => order;

    public RectNode CreateContent() => VornDebugUI.Scrolling(Sections()).RectNode;

    /// <summary>A section with nothing to say is hidden.</summary>
    public virtual void Refresh()
    {
        foreach (var lines in live)
        {
            lines.Refresh();
            lines.Node.Parent!.Active = lines.Node.Children.Any(row => row.Active);
        }
    }

    protected abstract IEnumerable<RectNode> Sections();

    protected RectNode Section(string title, Func<IEnumerable<Line>> read, Node? above = null)
    {
        live.Add(new(read, Refresh));
        return VornDebugUI.Section(title, above, live[^1].Node);
    }
}
