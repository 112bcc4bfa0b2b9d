/*
 * Joins the controller's list of seats while enabled, and from then on the controller drives it:
 * OnPlayerCanPlay or ShowPlayerTurn opens the turn, HideTimer closes it. Seat 0 is the person at
 * the device and gets a plain countdown. Other seats also get a randomly drawn delay, after which
 * they play.
 */
namespace Dominoes.Game.Multiplayer;

/// <summary>
/// One seat's card at the table: shows that it is this seat's turn, counts the turn down and lets an opponent play.
/// </summary>
public sealed class MultiplayerPlayerController : Component
{
    const float ScaleDuration = 0.25f, ScaleStrength = 1.1f;

    /// <summary>
    /// Set when seat 0's countdown runs out, then read and cleared as its next countdown starts.
    /// </summary>
    bool playerExpiredTimer;
    Tween? opponentAutoPlay;

    public required int PlayerId { get; init; }
    public required CTATimer Timer { get; init; }
    public required CanvasGroup Group { get; init; }
    public required Node Outline { get; init; }
    public required RectNode AvatarRect { get; init; }

    static MultiplayerController Controller => MultiplayerController.Instance;

    bool IsMainPlayer => PlayerId == 0;

    public void OnPlayerCanPlay(Action? autoPlayAction)
    {
        ShowPlayerTurn();
        Timer.Node.Active = true;
        if (IsMainPlayer)
            StartPlayerCountdown(autoPlayAction);
        else
            StartOpponentCountdown(autoPlayAction);
    }

    public void ShowPlayerTurn()
    {
        Outline.Active = true;
        if (!IsMainPlayer)
            ScaleAvatar(ScaleStrength);
    }

    public void HidePlayerTurn()
    {
        if (MultiplayerController.IsTutorialActive())
        {
            // In the tutorial the parent goes, and with it the whole seat display, so glow and
            // scale need no reset.
            Node.Parent!.Active = false;
            return;
        }

        Outline.Active = false;
        ScaleAvatar(1);
    }

    public void HideTimer()
    {
        // Must happen when the turn ends, or the pending delay would still play for a seat whose
        // turn is over.
        KillOpponentAutoPlay();
        Timer.Node.Active = false;
        HidePlayerTurn();
    }

    public void SetPaused(bool pause) => Timer.Pause = pause;

    public void FadeOut(float fadeDuration) => Group.TweenAlpha(0, fadeDuration);

    public void KillOpponentAutoPlay() => opponentAutoPlay?.Kill();

    protected override void OnCreated()
    {
        Timer.Node.Active = Outline.Active = false;
        Node.Active = Controller.IsMultiplayerGame || MultiplayerController.ShowAvatarsOffline();
    }

    /// <summary>
    /// Registering can open a turn at once, if the controller kept one waiting for this seat.
    /// </summary>
    protected override void OnEnabled() => Controller.Register(this);

    protected override void OnDisabled()
    {
        KillOpponentAutoPlay();
        Controller.Unregister(this);
    }

    /// <summary>A player who let the last countdown run out gets a short one, once.</summary>
    void StartPlayerCountdown(Action? autoPlay)
    {
        // With 20 and 5 seconds set, a turn that runs out at 20 is followed by one of 5. Playing
        // in time then brings back 20, while running out again sets the flag anew.
        int duration = playerExpiredTimer ? Controller.Settings.ShortTimeToPlay : Controller.Settings.TimeToPlay;
        playerExpiredTimer = false;
        Timer.StartTimer(duration, () =>
        {
            autoPlay?.Invoke();
            playerExpiredTimer = true;
        });
    }

    void StartOpponentCountdown(Action? play)
    {
        // Countdown and delay carry the same action, so the shorter of the two decides when the
        // opponent plays.
        Timer.StartTimer(Controller.Settings.TimeToPlay, play);
        KillOpponentAutoPlay();
        opponentAutoPlay = Tween.Sequence().AppendInterval(Controller.DrawOpponentDelay()).OnComplete(play).OwnedBy(this);
    }

    void ScaleAvatar(float scale)
    {
        // An earlier scaling still under way would pull against the new one.
        AvatarRect.KillTweens();
        AvatarRect.TweenScale(scale, ScaleDuration);
    }
}
