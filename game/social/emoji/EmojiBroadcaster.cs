using Dominoes.Game.Widgets;

namespace Dominoes.Game.Social;

/// <summary>A seat that answers the rules meant for <paramref name="TriggerTarget"/>.</summary>
public sealed record EmojiEmitter(EmojiTriggerTarget TriggerTarget, EmojiBubble Bubble)
{
    public void ShowEmoji(Sprite emojiSprite) => Bubble.ShowAfterAMoment(emojiSprite);
}

/// <summary>Lets each seat of one table roll for a rule.</summary>
public sealed class EmojiBroadcaster
{
    readonly List<EmojiEmitter> emitters = [];

    public void RegisterEmitter(EmojiEmitter emitter) => emitters.Add(emitter);

    /// <summary>Under a rule for opponents alone, those after the first to react have half the chance.</summary>
    public void CheckTrigger(EmojiTrigger trigger)
    {
        bool reacted = false;
        foreach (var emitter in emitters.Where(emitter => (emitter.TriggerTarget & trigger.Target) != 0))
        {
            if (Rng.Range(0, 100) * (reacted ? 2 : 1) >= trigger.triggerChancePercent || trigger.Emojis is not { Length: > 0 })
                continue;
            emitter.ShowEmoji(Art.Emoji[(int)Rng.Pick(trigger.Emojis)]);
            reacted = trigger.Target == EmojiTriggerTarget.Opponent;
        }
    }
}
