/*
 * Builds the spy button and connects it to the shared SpySystem and the current match. A press
 * goes from SpyButton to SpySystem.RequestSpy, which spends a spy and calls the handler that
 * OnCreated has set, the match's UseSpy. ShowDominoes and HideDominoes pass to one SpyMechanics,
 * and the other instance methods forward to the button or the stock.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;

namespace Dominoes.Game.Social;

/// <summary>Joins the spy's stock, button and reveal for the match of one scene.</summary>
public sealed class SpyPowerUp : Component, ISpy
{
    public required SpyButton Button { get; init; }
    public required ISpyTable Table { get; init; }

    /// <summary>
    /// Made on first use, when Table has been set, and then kept: it remembers which tiles were
    /// already shown and which are out of the hand, so HideDominoes must reach the same instance as
    /// ShowDominoes.
    /// </summary>
    SpyMechanics Mechanics => field ??= new() { KeptClear = Table.KeptInSight, Laid = Table.LaidOnScreen };

    static SpySystem Spies => SpySystem.Instance;

    /// <summary>The button in its place, 56 units square. It shows once the match says so.</summary>
    public static RectNode Build(ISpyTable table, out SpyPowerUp spy)
    {
        // The shine starts at -65, the resting place that SpyButton.ShineReach also gives it, so
        // change the two together. Both padlocks start inactive and wait for AnimateFtue.
        var button = Buttons.Round(Icons.Spy, out var click).Named("Spy").Ref(out Image icon).Inactive().Holding(
            Layer("Glass", Illustration(FxArt.Shine, 36, 72).CenteredAt(Anchor.Center, -65).As(out var shine))
                .With(new Mask { Radius = 28 }),
            Badge("", out var counter).As(out var badge),
            new RectNode("Ad", Icon(Icons.Video, 20)).Sized(30, 24).CenteredAt(Anchor.TopRight, -6, -6)
                .With(new Box(new(ButtonRole.AdOffer.Bottom, 8))).As(out var ad),
            Icon(Icons.Lock, 40, Palette.Gold).Inactive().As(out var closedLock),
            Icon(Icons.Unlock, 40, Palette.Gold).Inactive().As(out var openLock));
        var view = new SpyButton
        {
            Button = click,
            Icon = icon,
            Counter = counter,
            CountBadge = badge,
            RVIcon = ad,
            ClosedLock = closedLock,
            OpenLock = openLock,
            Shine = shine,
            Group = button.Get<CanvasGroup>() ?? button.Add(new CanvasGroup()),
            Table = table,
        };
        return new RectNode("SpyPowerUp", button.With(view)).Sized(56).With(new SpyPowerUp { Button = view, Table = table }, out spy);
    }

    public bool IsUnlocked() => Spies.IsUnlocked();

    public void Unlock()
    {
        // The animation goes first because it sets isAnimating. Unlock then sets the count, and
        // the refresh that this triggers cannot put the badge over the closed padlock.
        Button.AnimateFtue();
        Spies.Unlock();
    }

    public bool IsOptimalUsage(int opponentDominoCount, int possibleMoves) =>
        Spies.IsOptimalUsage(opponentDominoCount, possibleMoves);

    public void PlayOptimalUsageFeedback() => Button.PlayOptimalUsageFeedback();

    public void ResetUsageFlag() => Spies.ResetUsageFlag();

    public void SetActive(bool active) => Button.SetActive(active);

    public void Refresh() => Button.Refresh();

    public void ShowDominoes(IReadOnlyList<int> handDominoIds, Action onSpyComplete) =>
        Mechanics.ShowDominoes(handDominoIds, Table.SlotOf, onSpyComplete);

    public void HideDominoes() => Mechanics.HideDominoes();

    protected override void OnCreated()
    {
        // A GameManager must exist by the time this component is created.
        var match = GameManager.Instance!;
        Button.PlayerTurnChecker = match;
        // The flag belongs to the shared SpySystem, so one left set by an earlier match would
        // block the spy in the first turn of this one.
        Spies.ResetUsageFlag();
        Spies.SetSpyUsageHandler(match.Spying.UseSpy);
        Button.Node.Active = StaticData.spyEnabled && Spies.IsUnlocked();
    }

    /// <summary>
    /// With no handler, a rewarded ad that ends after the match only adds to the stock and raises
    /// onCountAdded, instead of starting a spy on a table that is gone.
    /// </summary>
    protected override void OnDestroyed() => Spies.SetSpyUsageHandler(null);
}
