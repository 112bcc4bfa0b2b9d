namespace Dominoes.Game.Social;

/// <summary>
/// The older table's reactions: one rule for each trigger, offered to every seat. It yields to an <see
/// cref="EmojiManager"/>.
/// </summary>
public sealed class OpponentEmojiController : EmojiReactor
{
    public required EmojiBroadcaster Broadcaster { get; init; }

    public const string ResourcePath = "social/OpponentEmojiTriggers";

    static Dictionary<EmojiTriggerType, EmojiTrigger> Rules =>
        Resources.Require<Dictionary<EmojiTriggerType, EmojiTrigger>>(ResourcePath);

    protected override void React(EmojiTriggerType triggerType, int concernedPlayerId)
    {
        if (EmojiManager.Instance is null && Rules.TryGetValue(triggerType, out var rule))
            Broadcaster.CheckTrigger(rule);
    }
}
