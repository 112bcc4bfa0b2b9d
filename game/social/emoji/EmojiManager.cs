/*
 * Chooses which computer seats answer a trigger, and with which emoji. The base class filters the
 * match events and calls React, which visits the seats from a random start and lets Roll try the
 * configured rules for each. A hit goes to ShowEmojiBubble, which looks up the sprite by type and
 * the bubble by position. Bubbles must therefore be keyed by GetPlayerPosition, or the reaction is
 * silently dropped.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Social;

/// <summary>
/// The newer table's reactions, which tell partners from opponents. Once an opponent has reacted, the others hold back.
/// </summary>
public sealed class EmojiManager : EmojiReactor
{
    public static EmojiManager? Instance => Held.Value;

    static readonly LiveSlot<EmojiManager> Held = new();

    /// <summary>
    /// Without the shipped resource this is an empty configuration: no rule matches, and no seat
    /// reacts.
    /// </summary>
    public EmojiDataConfig Config { get; set; } = EmojiDataConfig.Shipped;

    /// <summary>The bubbles of the computer seats at the table.</summary>
    public required IReadOnlyDictionary<EmojiPosition, EmojiBubble> Bubbles { get; init; }

    /// <summary>
    /// With two players seat 1 is Top; with three or four, seat 1 is Left and seat 2 is Top; seat 3
    /// is Right. The Top case must come before the Left one, which would also match these seats.
    /// </summary>
    public static EmojiPosition GetPlayerPosition(int playerId) => (playerId, StaticData.playerCount < 3) switch
    {
        (0, _) => EmojiPosition.Bottom,
        (1, true) or (2, false) => EmojiPosition.Top,
        (1 or 2, _) => EmojiPosition.Left,
        _ => EmojiPosition.Right,
    };

    public static bool IsEmojiAllowedAtRoundEnd(EmojiTriggerType t) =>
        t is EmojiTriggerType.OnPlayerTeamRoundWin or EmojiTriggerType.OnOpponentRoundWin;

    public static bool IsLastDominoOfRound() => GameManager.Instance?.State.Hands.Any(hand => hand.Count == 0) ?? false;

    public List<EmojiData> GetEquippedEmojis() => [.. Config.EmojiDataList];

    public Sprite? GetEmojiSprite(EmojiType emojiType) => GetEquippedEmojis().Find(emoji => emoji.Type == emojiType)?.Sprite;

    public void ShowEmojiBubble(EmojiType emojiType, EmojiPosition position)
    {
        if (position == EmojiPosition.Bottom)
            Log.Warning("Do not call EmojiManager.ShowEmojiBubble for player bubbles.");
        else if (GetEmojiSprite(emojiType) is { } sprite)
            Bubbles.GetValueOrDefault(position)?.ShowAfterAMoment(sprite);
    }

    /// <summary>
    /// The base call subscribes to the match events; without it none of them would reach React.
    /// </summary>
    protected override void OnCreated()
    {
        Held.Set(this);
        base.OnCreated();
    }

    protected override void React(EmojiTriggerType triggerType, int concernedPlayerId)
    {
        if (IsLastDominoOfRound() && !IsEmojiAllowedAtRoundEnd(triggerType))
            return;

        // A random start matters because an opponent's reaction lowers the chance of those after
        // it, and a fixed order would favour seat 1. With three others and a start of 2, the seats
        // come as 3, 1, 2.
        int others = StaticData.playerCount - 1, first = Rng.Range(0, others);
        bool opponentReacted = false;
        for (int i = 0; i < others; i++)
        {
            int seat = (first + i) % others + 1;
            bool isPartner = StaticData.IsPartner(seat, 0);
            if ((concernedPlayerId >= 0 && concernedPlayerId != seat)
                || Roll(triggerType, isPartner, opponentReacted && !isPartner) is not { } emoji)
                continue;
            opponentReacted |= !isPartner;
            ShowEmojiBubble(emoji, GetPlayerPosition(seat));
        }
    }

    /// <summary>A seat that holds back has half the chance, and never adds to another's impatience.</summary>
    EmojiType? Roll(EmojiTriggerType triggerType, bool isPartner, bool holdsBack)
    {
        var target = isPartner ? EmojiTriggerTarget.Partner : EmojiTriggerTarget.Opponent;
        foreach (var rule in Config.EmojiTriggerConditions.Where(rule => rule.TriggerType == triggerType
            && rule.Target.HasFlag(target)))
        {
            // Doubling the roll halves the chance: at 40 percent, rolls below 40 pass normally,
            // but only those below 20 when holding back. Each matching rule rolls anew until one
            // passes, so two rules of 50 percent give 75 together.
            int roll = Rng.Range(0, 100) * (holdsBack ? 2 : 1);
            bool staysQuiet = holdsBack && triggerType == EmojiTriggerType.OnPlayerMultiplayerPlayLate;
            if (!staysQuiet && roll < rule.triggerChancePercent && rule.Types is { Length: > 0 })
                return Rng.Pick(rule.Types);
        }

        return null;
    }
}
