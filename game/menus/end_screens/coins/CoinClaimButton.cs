using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>Claims coins that are already credited: flies them into the counter, which ends on the exact balance.</summary>
public sealed class CoinClaimButton : Component
{
    public required Button Button { get; init; }
    public required CoinCounterReferencer Counter { get; init; }
    public required Label RewardText { get; init; }

    /// <summary>The pile that the coins fly from.</summary>
    public required Node Source { get; init; }

    public required AnimContainerReferencer Effects { get; init; }

    /// <summary>The pile of coins with its amount, above the button.</summary>
    public static RectNode Build(CoinCounterReferencer counter, AnimContainerReferencer effects, ButtonSize size,
        out CoinClaimButton claim) =>
        Column(18,
                Row(14, Illustration((StaticData.useNewCoinIcon ? Art.CoinStacks : Art.OldCoinStacks)[0], 92).As(out var pile),
                    Text("", out var amount, TextStyle.Title.Sized(54).In(Palette.Gold))).Snug(),
                Buttons.Primary(ResultTexts.Claim, out var button, size).Named("Claim"))
            .With(new CoinClaimButton
            {
                Button = button,
                Counter = counter,
                RewardText = amount,
                Source = pile,
                Effects = effects,
            }, out claim);

    public void ResetCounter(int coinsBeforeGain)
    {
        Counter.SetCounterText(coinsBeforeGain);
        Button.Interactable = true;
    }

    public void UpdateReward(int newReward) => RewardText.Text = "+" + CoinLook.Amount(newReward);

    /// <summary>With nothing to fly, or with the older animations at the older table, it completes at once.</summary>
    public void Play(Action onAnimationComplete)
    {
        Button.Interactable = false;
        int amount = StaticData.coins - Counter.CurrentVisualCoinsValue;
        if (amount <= 0 || !(StaticData.animsUpdate || StaticData.usingNewGameScene))
        {
            Complete();
            return;
        }

        // The emitter is the scene's: this claim hears only its own flight.
        var emitter = Effects.CoinParticleEmitterComponent;
        var count = new CoinFlightCount(Counter.CurrentVisualCoinsValue, amount);
        int arrived = 0;
        Action firstArrived = () => SoundManager.Play("cash"), oneArrived = () => Counter.CountIn(count.After(++arrived));
        Listen(emitter.FirstParticleFinished, firstArrived);
        Listen(emitter.AnyParticleFinished, oneArrived);
        Listen(emitter.Stopped, Landed);
        Effects.PlayCoinParticleAnimation(Source, Counter.CoinsAnimationTarget, count.Coins);

        void Landed()
        {
            emitter.FirstParticleFinished.Unsubscribe(firstArrived);
            emitter.AnyParticleFinished.Unsubscribe(oneArrived);
            emitter.Stopped.Unsubscribe(Landed);
            Complete();
        }

        void Complete()
        {
            Counter.SetCounterText(StaticData.coins);
            onAnimationComplete();
        }
    }
}
