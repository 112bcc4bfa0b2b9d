/*
 * Keeps the selected footer tab at a fixed share of the bar and glides the highlight and the tab
 * faces to their places. OnTabSelected changes the layout at once but puts the faces back where
 * they stood, and OnUpdate then closes the gap frame by frame through Approach. Before the first
 * selection there is no current tab and Approach moves nothing.
 */
namespace Dominoes.Game.Menus;

/// <summary>Gives the selected tab a fixed share of the bar, and moves the highlight under it.</summary>
public sealed class TabSelectionAnimator : Component
{
    const float AnimSpeed = 10, SelectedTabWidthRatio = 0.3f, ArrivedWithin = 0.1f;

    FooterTab? currentTab;

    public required Footer Footer { get; init; }
    public required RectNode SelectionIndicator { get; init; }

    float SelectedWidth => Footer.RectNode.Width * SelectedTabWidthRatio;

    protected override void OnCreated() => Listen(Footer.onTabSelected, OnTabSelected);

    protected override async void OnStart()
    {
        await EndOfFrame();
        // A share of 1 lands everything on its target at once, so the menu opens without a glide.
        Approach(1);
    }

    protected override void OnUpdate()
    {
        SelectionIndicator.Width = SelectedWidth;
        currentTab?.LayoutElement.PreferredWidth = SelectedWidth;
        Approach(Time.Delta * AnimSpeed);
    }

    static void MoveX(Node node, float target, float share)
    {
        float x = node.Position.X;
        // At 60 frames a second the share is about 0.17, so a gap of 60 shrinks to 50 in one
        // frame. Interpolation alone would only creep closer, hence the snap within 0.1.
        node.Position = node.Position with { X = MathF.Abs(target - x) < ArrivedWithin ? target : Maths.Lerp(x, target, share) };
    }

    void Approach(float share)
    {
        if (currentTab is null)
            return;

        MoveX(SelectionIndicator, currentTab.Node.Position.X, share);
        foreach (var tab in Footer.Tabs)
            MoveX(tab.Face.Node, tab.Node.Position.X, share);
    }

    void OnTabSelected(FooterTab tab)
    {
        // The old tab goes back to sharing the spare width; this must happen before currentTab is
        // replaced.
        currentTab?.LayoutElement.PreferredWidth = -1;
        currentTab?.LayoutElement.FlexibleWidth = 1;
        currentTab = tab;
        (tab.LayoutElement.PreferredWidth, tab.LayoutElement.FlexibleWidth) = (SelectedWidth, 0);

        // The tabs take their new widths at once; their faces stay behind and glide there with the highlight.
        var faces = Footer.Tabs.Select(each => (each.Face.Node, each.Face.Node.Position)).ToList();
        // Without the flush the tabs would move only in a later layout pass, after the faces had
        // been put back.
        Layout.Flush();
        faces.ForEach(face => face.Node.Position = face.Position);
    }
}
