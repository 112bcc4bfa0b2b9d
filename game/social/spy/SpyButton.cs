/*
 * Shows the stock of spies and turns a press into either a request to SpySystem or a tooltip that
 * says why not. CurrentState is worked out on each read and nothing announces its changes, so
 * Refresh has to be called when the turn, the laid tile or the used flag changes; this class calls
 * it itself on a count update, on a press and on being enabled. AnimateFtue blocks Refresh through
 * isAnimating until its sequence has opened the padlock.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;

namespace Dominoes.Game.Social;

/// <summary>The spy's button: its stock, why it cannot be used just now, its unlocking, and a nudge at a good moment.</summary>
public sealed class SpyButton : Component
{
    public enum State { InsufficientLevel, Usable, OpponentTurn, AlreadyUsed }

    const float TooltipDisplayDuration = 3, FtueTooltipDuration = 5, TooltipWidthPercent = 50;
    const float OverlayOpacity = 0.7f, UnlockPunchScale = 0.5f, ShineReach = 65;

    static readonly Color DisabledColor = new(0.5f, 0.5f, 0.5f);

    Tween? tooltipHide, optimalUsageFeedback;
    bool isAnimating;

    public required Button Button { get; init; }
    public required Graphic Icon { get; init; }
    public required Label Counter { get; init; }
    public required Node CountBadge { get; init; }
    public required Node RVIcon { get; init; }
    public required Node ClosedLock { get; init; }
    public required Node OpenLock { get; init; }
    public required RectNode Shine { get; init; }
    public required CanvasGroup Group { get; init; }
    public required ISpyTable Table { get; init; }

    public IPlayerTurnChecker? PlayerTurnChecker { get; set; }

    /// <summary>
    /// The order decides which reason the player is told: a spy already used still reads as
    /// OpponentTurn once the player has laid a tile. With no checker set, the comparison with false
    /// fails and the turn counts as the player's.
    /// </summary>
    public State CurrentState => PlayerTurnChecker?.IsPlayerTurn() == false || HasLaid ? State.OpponentTurn
        : Spies.HasUsedThisTurn ? State.AlreadyUsed
        : State.Usable;

    static SpySystem Spies => SpySystem.Instance;

    /// <summary>The turn passes only once the tile has landed, and a spy started until then would be put away at once.</summary>
    static bool HasLaid => GameManager.Instance is { State._hasAlreadyPlayedADomino: true };

    /// <summary>
    /// During a tutorial even SetActive(true) leaves the button hidden.
    /// </summary>
    public void SetActive(bool active) => Node.Active = active && GameManager.Instance is not { IsTutorialActive: true };

    public void Refresh()
    {
        // The badge and the ad icon must stay hidden while the padlock plays. AnimateFtue calls
        // this method again after clearing the flag, so a count that arrived meanwhile is still
        // shown.
        if (isAnimating)
            return;
        Counter.Text = $"{Spies.Count}";
        (RVIcon.Active, CountBadge.Active) = (Spies.Count == 0, Spies.Count > 0);
        UpdateGraphics(CurrentState == State.Usable);
    }

    public void UpdateGraphics(bool isEnabled)
    {
        Icon.Color = isEnabled ? Color.White : DisabledColor;
        if (!isEnabled)
            StopOptimalUsageFeedback();
    }

    public void OnButtonPressed()
    {
        HideTooltip();
        if (CurrentState == State.Usable)
            Spies.RequestSpy();
        else
            ShowTooltip(CurrentState == State.OpponentTurn ? SocialTexts.SpyOpponentTurn : SocialTexts.SpyAlreadyUsed,
                TooltipDisplayDuration);
        Refresh();
    }

    /// <summary>A padlock springs open, and a tooltip introduces the spy.</summary>
    public void AnimateFtue()
    {
        // Dimming also stops a running nudge, which would otherwise move the same shine as the
        // sequence below.
        UpdateGraphics(isEnabled: false);
        HideTooltip();
        (isAnimating, ClosedLock.Active, RVIcon.Active, CountBadge.Active) = (true, true, false, false);
        // Refresh makes the badge active partway through the sequence; at scale zero it stays out
        // of sight until the last tween lets it grow.
        CountBadge.LocalScale = Vector3.Zero;
        Tween.Sequence().OwnedBy(this)
            .AppendInterval(0.6f)
            .AppendCallback(() =>
            {
                (ClosedLock.Active, OpenLock.Active) = (false, true);
                UpdateGraphics(isEnabled: true);
                SoundManager.Play("hint");
            })
            .Append(Node.PunchScale(UnlockPunchScale, 0.3f))
            .Append(Sweep())
            .Join(OpenLock.TweenScale(0, 0.3f))
            .AppendCallback(() =>
            {
                // Has to come before Refresh, which returns at once while the flag is set.
                isAnimating = false;
                Refresh();
                if (Node.Active)
                    ShowTooltip(SocialTexts.SpyUnlocked, FtueTooltipDuration);
            })
            .Append(CountBadge.TweenScale(1, 0.3f).WithEase(Ease.OutBack))
            .AppendInterval(1)
            .OnComplete(PlayOptimalUsageFeedback);
    }

    public void PlayOptimalUsageFeedback()
    {
        if (isAnimating || !Node.Active || CurrentState != State.Usable)
            return;
        // A nudge that starts during another one must begin with the icon at scale one and the
        // shine at its left end, not from wherever the first had got to.
        StopOptimalUsageFeedback();
        VibrationManager.VibrateLight();
        optimalUsageFeedback = Tween.Sequence().OwnedBy(this)
            .Append(Sweep()).Join(Icon.Node.PunchScale(0.25f, 0.6f, vibrato: 4)).AppendInterval(0.8f).WithLoops(3);
    }

    public void StopOptimalUsageFeedback()
    {
        // A loop killed midway can leave the icon swollen and the shine across the button, so both
        // are put back to rest by hand.
        optimalUsageFeedback?.Kill();
        (Shine.AnchoredPosition, Icon.Node.LocalScale) = (new(-ShineReach, 0), Vector3.One);
    }

    protected override void OnCreated()
    {
        Button.Bind(OnButtonPressed);
        Listen(Spies.onCountUpdated, _ => Refresh());
    }

    protected override void OnEnabled() => Refresh();

    // A tooltip must not point at a button that is gone.
    protected override void OnDisabled() => tooltipHide?.Complete();

    /// <summary>
    /// Checked on each update, because tiles move under the button without a signal to this class.
    /// </summary>
    protected override void OnUpdate() => Group.Alpha = CoversATile() ? OverlayOpacity : 1;

    Tween Sweep() => Tween.Float(-ShineReach, ShineReach, 0.6f, x => Shine.AnchoredPosition = new(x, 0));

    void ShowTooltip(LocalizedString text, float seconds)
    {
        // Without a dialogue component there is no tooltip, and the press has no other answer.
        if (DialogueComponent.Instance is not { } bubble)
            return;
        var area = RectNode.ScreenRect;
        bubble.Setup(text.Value, isTopDialogueArrow: false, TooltipWidthPercent, area.Center.X, area.Top);
        bubble.ShowDialogue();
        // The delayed call has two early ends: HideTooltip kills it and hides the bubble itself,
        // while OnDisabled completes it so that the fade runs at once. The bubble may be gone by
        // then, hence IfAlive.
        tooltipHide = Tween.After(seconds, () => bubble.IfAlive?.FadeDialogue(0));
    }

    void HideTooltip()
    {
        // Left running, the old delay would cut the next tooltip short: after a second press 2
        // seconds into a 3-second tooltip, the new one would fade after 1 second.
        tooltipHide?.Kill();
        DialogueComponent.Instance?.HideDialogue();
    }

    bool CoversATile()
    {
        var board = Table.BoardNode;
        var area = RectNode.ScreenRect;
        for (int i = 0; i < board.Children.Count; i++)
        {
            var tile = board.Children[i];
            // Two opposite corners of a 4 by 2 box in the tile's own space are taken to the
            // screen, so the tile's place and scale count. Inactive tiles are passed over, and one
            // overlap is enough.
            if (tile.Active && area.Overlaps(Rect.Between(tile.ToScreen(new(-2, 0, -1)), tile.ToScreen(new(2, 0, 1)))))
                return true;
        }

        return false;
    }
}
