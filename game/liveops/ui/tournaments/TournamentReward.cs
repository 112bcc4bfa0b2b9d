/*
 * Fades in over the finished standings, then pays the reward when the player claims it. A reward
 * already in the balance can be paid after a coin flight that raises the menu's counter; otherwise
 * payment is immediate. Both paths end in Pay, which settles the result, raises the reward signal
 * and saves.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The panel over a finished tournament that presents its reward and pays it, once.</summary>
public sealed class TournamentReward(Reward reward, TournamentResult result, TournamentPopup popup) : Component
{
    const float FadeSeconds = 0.25f, CounterScale = 1.1f;

    /// <summary>
    /// Set by the first claim and not reset, so further presses during the coin flight cannot pay
    /// again.
    /// </summary>
    bool claiming;

    public required RectNode Panel { get; init; }
    public required RectNode Rays { get; init; }
    public required CanvasGroup Group { get; init; }
    public required Button ClaimBtn { get; init; }

    public void Claim()
    {
        if (claiming)
            return;

        claiming = true;
        // TryPlayClaimAnimation comes last because it starts the flight as a side effect. When it
        // returns true, its last particle takes over paying and closing.
        if (result.PreCredited && StaticData.animsUpdate && TryPlayClaimAnimation())
            return;
        Pay();
        popup.Dismiss();
    }

    protected override void OnCreated()
    {
        ClaimBtn.Does(Claim);
        Group.Alpha = 0;
        // The standings are hidden once this panel is opaque; doing it earlier would show them
        // vanish through the fade.
        Group.TweenAlpha(1, FadeSeconds).OnComplete(() => popup.View.Panel.Active = false);
        Panel.Bump();
        Rays.Bump();
        LiveOps.soundOnRewardReceived.Raise();
    }

    /// <summary>The coins and the end of the stored result reach the disk in one save.</summary>
    void Pay()
    {
        result.Settle?.Invoke();
        // GameManager earns whatever amount is raised here, so a pre-credited reward must raise 0
        // or it would be added twice.
        LiveOps.onTournamentReward.Raise(reward.type?.id ?? 0, result.PreCredited ? 0 : reward.amount);
        Prefs.Save();
    }

    /// <summary>Lets the menu's counter catch up, coin by coin, with a balance that already holds the reward.</summary>
    bool TryPlayClaimAnimation()
    {
        if (MenuLinks.CoinCounter is not { } counter)
            return false;

        // With 1500 coins of which 200 are the reward, the counter drops to 1300 and climbs back
        // to 1500.
        int final = StaticData.coins, arrived = 0;
        var count = new CoinFlightCount(final - reward.amount, reward.amount);
        var flight = LiveOps.Manager.Screens.CheckCanvas().AddChild(ScreenEffects.CoinFlight(out var emitter));
        (emitter.EmitterConstraint, emitter.Attractor, emitter.RateOverLifetime) = (Rays, counter.Node, count.Coins);
        Listen(emitter.AnyParticleFinished, () =>
        {
            counter.Text = $"{count.After(++arrived)}";
            counter.Node.Scaled(CounterScale);
        });
        // Writes the exact balance, whatever the steps added up to. The flight hangs on another
        // canvas than the popup, so each is destroyed separately.
        Listen(emitter.LastParticleFinished, () =>
        {
            counter.Text = $"{final}";
            counter.Node.Scaled(1);
            Pay();
            flight.Destroy();
            popup.Node.Destroy();
        });
        counter.Text = $"{Math.Max(0, final - reward.amount)}";
        popup.View.Group.TweenAlpha(0, FadeSeconds);
        emitter.Play();
        return true;
    }
}
