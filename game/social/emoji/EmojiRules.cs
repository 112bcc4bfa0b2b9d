using Dominoes.Game.Widgets;

namespace Dominoes.Game.Social;

public enum EmojiType
{
    Wave, Smirk, Angry, ThumbsUp, Surprise, Sad, Laughter, Clapping,
    Thinking, Cool, Celebration, Heart, RollingEyes, MindBlown, UpsideDownFace, ThumbsDown,
}

public enum EmojiTriggerType
{
    OnGameStart, OnPlayerTeamRoundWin, OnOpponentRoundWin, OnPlayerBlocked, OnOpponentBlocked, OnPartnerBlocked,
    OnBoneyardStreak, OnPlayerAllFive, OnOpponentAllFive, OnPartnerAllFive, OnPlayerMultiplayerPlayLate,
}

/// <summary>Which seats a rule is for.</summary>
[Flags]
public enum EmojiTriggerTarget { None = 0, Opponent = 1, Partner = 2, All = Opponent | Partner }

public enum EmojiPosition { Left, Right, Top, Bottom }

public sealed record EmojiData(EmojiType Type, Sprite Sprite);

/// <summary>A chance that a seat answers a trigger with one of some emoji.</summary>
public sealed record EmojiTriggerCondition(
    EmojiType[] Types, int triggerChancePercent, EmojiTriggerType TriggerType, EmojiTriggerTarget Target);

/// <summary>The older table's rule, of which there is one for each trigger.</summary>
public sealed record EmojiTrigger(EmojiType[] Emojis, int triggerChancePercent, EmojiTriggerTarget Target);

/// <summary>The emoji table and the rules of <see cref="EmojiManager"/>.</summary>
public sealed class EmojiDataConfig
{
    public static EmojiDataConfig Shipped => Resources.Load<EmojiDataConfig>("social/EmojiDataConfig") ?? new();

    public IReadOnlyList<EmojiData> EmojiDataList =>
        field ??= [.. Enum.GetValues<EmojiType>().Select(t => new EmojiData(t, Art.Emoji[(int)t]))];

    public IReadOnlyList<EmojiTriggerCondition> EmojiTriggerConditions { get; set; } = [];
}
