/*
 * Shows one game type's rules at a time by sliding a strip of lists behind a viewport. Init must
 * run before the first swap, since it lays the lists side by side and AskForSwapRules reads their
 * positions to know how far to slide. A swap also selects the tab, hands the dots to the new list
 * and points the arrows at it. Opening and closing only animate the popup and the arrows, so
 * SettingWindow asks for a swap right after it opens the window.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.UI;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>The rules of all three game types: a strip with a paged list for each, and tabs that slide it.</summary>
public sealed class RulesWindow : WindowImpl
{
    const float SlideSeconds = 0.3f;

    bool isInitialized;

    /// <summary>The game types as the strip and the tabs hold them.</summary>
    public static IReadOnlyList<DominoGameType> Order { get; } =
        [DominoGameType.BlockGame, DominoGameType.Classic, DominoGameType.AllFive];

    public required PopupView View { get; init; }

    /// <summary>The dimmed screen, which closes the window.</summary>
    public required Button Bg { get; init; }

    public required TabBar Tabs { get; init; }
    public required RectNode Strip { get; init; }
    public required IReadOnlyList<SnapList> RuleScrollSnap { get; init; }
    public required ScrollSnapDotFeedback Dots { get; init; }
    public required Button ScrollLeftButton { get; init; }
    public required Button ScrollRightButton { get; init; }

    /// <summary>
    /// Gives -1 for a type that Order lacks, which cannot index a list; AskForSwapRules turns None
    /// away before it gets here. Classic gives 1.
    /// </summary>
    public static int PageOf(DominoGameType type) => Order.ToList().IndexOf(type);

    public override void Init()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        Log.Debug($"RulesWindow start pos: {View.Panel.Position}gameObject: {Node.Name}");
        base.Init();
        Bg.Bind(Close);
        View.CloseButton.Bind(Close);
        // Each list sits one panel width after the last: with a width of 500 they start at 0, 500
        // and 1000.
        foreach (var (index, list) in RuleScrollSnap.Index())
            list.RectNode.AnchoredPosition = new(index * View.Panel.Width, 0);
    }

    public void AskForSwapRules(DominoGameType mode)
    {
        if (mode == DominoGameType.None)
        {
            Log.Warning("RulesWindow is not opened, cannot swap rules.");
            return;
        }

        Log.Debug($"Swapping rules for mode: {mode}");
        var list = RuleScrollSnap[Tabs.Selected = PageOf(mode)];
        Strip.KillTweens();
        // The strip moves against the list's own offset, so a list at 1000 comes into view when
        // the strip reaches -1000.
        Strip.TweenAnchoredX(-list.RectNode.AnchoredPosition.X, SlideSeconds);
        Dots.UpdateScrollDotFeedback(list);
        Rebind(ScrollLeftButton, list.ScrollToPrevious);
        Rebind(ScrollRightButton, list.ScrollToNext);
    }

    protected override void OpenInternal(bool isInteractable)
    {
        base.OpenInternal(isInteractable);
        View.ScaleIn(dimAlpha: 0.8f);
        PopArrows(0, 1);
    }

    protected override void CloseInternal()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.Settings, MenuPlace.Rules, NavigationAction.Closed);
        // Only the tab goes back to Classic here; the strip stays where it is until the next swap
        // slides it.
        Tabs.Selected = PageOf(DominoGameType.Classic);
        PopArrows(1, 0);
        View.ScaleOut(WindowClosed);
    }

    /// <summary>
    /// The lists share one pair of arrows, so the earlier handler must go first, or a click would
    /// also turn a list that is out of view. Clear drops every other subscriber of the arrow as
    /// well.
    /// </summary>
    static void Rebind(Button arrow, Action turn)
    {
        arrow.Clicked.Clear();
        arrow.Clicked.Subscribe(turn);
    }

    void PopArrows(float from, float to)
    {
        foreach (var arrow in (Node[])[ScrollLeftButton.Node, ScrollRightButton.Node])
        {
            arrow.KillTweens();
            arrow.TweenScale(to, WindowMotion.ScaleSeconds).From(new Vector3(from)).WithEase(Ease.OutQuint);
        }
    }
}
