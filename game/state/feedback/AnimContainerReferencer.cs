using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.State;

/// <summary>The effects that a game scene plays over its screens: the coin flight, the particles of a win and confetti.</summary>
public sealed class AnimContainerReferencer : Component
{
    const float ConfettiVolume = 0.3f;

    public static AnimContainerReferencer? Current => Held.Value;

    static readonly LiveSlot<AnimContainerReferencer> Held = new();

    public required AttractedEmitter CoinParticleEmitterComponent { get; init; }
    public required Node WinRoundParticles { get; init; }

    public static RectNode Build(out AnimContainerReferencer effects) =>
        Layer("Effects", ScreenEffects.ConfettiRain().Inactive().As(out var rain), ScreenEffects.CoinFlight(out var coins))
            .With(new AnimContainerReferencer { CoinParticleEmitterComponent = coins, WinRoundParticles = rain }, out effects);

    /// <summary>The newer table's end screen has confetti of its own, so there this plays only for the tutorial.</summary>
    public void PlayWinMatchAnimation(Node? parentToSet, bool isInTutorial)
    {
        if (StaticData.usingNewGameScene && !isInTutorial)
            return;
        WinRoundParticles.SetParent(parentToSet ?? Node);
        WinRoundParticles.Active = true;
    }

    /// <summary>Flies that many coins; the emitter's signals tell of their arrival.</summary>
    public void PlayCoinParticleAnimation(Node startPoint, Node endPoint, float rateOverDuration)
    {
        var emitter = CoinParticleEmitterComponent;
        (emitter.EmitterConstraint, emitter.Attractor, emitter.RateOverLifetime) = (startPoint, endPoint, rateOverDuration);
        emitter.Play();
    }

    /// <summary>A burst from the screen's left edge, then one from its right.</summary>
    public void PlayConfetti(float delay, float between) => Tween.Sequence().OwnedBy(this)
        .InsertCallback(delay, () => Burst(ScreenEffects.LeftConfetti(), Anchor.Left))
        .InsertCallback(delay + between, () => Burst(ScreenEffects.RightConfetti(), Anchor.Right));

    protected override void OnCreated() => Held.Set(this);

    void Burst(RectNode confetti, Vector2 edge)
    {
        SoundManager.Play("confetti", ConfettiVolume);
        Node.AddChild(confetti.CenteredAt(edge).With(new Sorting(SortingLayer.Interface, DrawOrder.Confetti)));
    }
}
