namespace Dominoes.Game.Widgets;

/// <summary>A row of tabs of which one is selected, at first the leftmost.</summary>
public sealed class TabBar : Component
{
    readonly RectNode marker;
    float position;
    Tween? sliding;

    internal TabBar(RectNode marker, IReadOnlyList<Button> tabs)
    {
        (this.marker, Tabs) = (marker, tabs);
        foreach (var (index, tab) in tabs.Index())
            tab.Bind(() => Choose(index));
        Pose(0);
    }

    public IReadOnlyList<Button> Tabs { get; }

    /// <summary>How the marker moves.</summary>
    public (float Seconds, Ease Ease) Slide { get; set; } = (0.22f, Ease.OutCubic);

    /// <summary>The player chose another tab.</summary>
    public Signal<int> Chosen { get; } = new();

    /// <summary>Setting it moves the marker and raises nothing.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            sliding?.Kill();
            if (IsActiveAndEnabled)
                sliding = Tween.Float(position, value, Slide.Seconds, Pose).WithEase(Slide.Ease).Unscaled().OwnedBy(this);
            else
                Pose(value);
        }
    }

    void Choose(int index)
    {
        if (index == Selected)
            return;
        Selected = index;
        Chosen.Raise(index);
    }

    void Pose(float at)
    {
        position = at;
        marker.Spanning(new(at / Tabs.Count, 0), new((at + 1) / Tabs.Count, 1));
        foreach (var (index, tab) in Tabs.Index())
            tab.Node.Require<Label>().Color = MathF.Abs(index - at) < 0.5f ? Palette.Ink : Palette.Muted;
    }
}
