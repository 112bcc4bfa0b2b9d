using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Live.RowParts;
using static Dominoes.Game.Widgets.NameRuns;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

/// <summary>A player's row, in a leaderboard or among a team's members.</summary>
static class UserBlock
{
    const string BossMark = " <sprite index=0 color=#FFAB47>";

    /// <param name="flagId">Null for a player without a team.</param>
    public static RectNode DisplayLeaderboardUser(
        string userName, int level, string teamName, int? flagId, int rank, bool isOwn) =>
        Line("UserBlock", isOwn,
            Place(rank),
            StaticData.avatar ? Portrait(FaceOf(userName, isOwn), out _, 52) : flagId is { } flag ? Flag(flag) : Gap(50),
            Names(userName, TitleOf(level)?.Name ?? teamName),
            MedalOf(TitleOf(level)),
            Figure(LiveTexts.Level, $"{level}"));

    public static RectNode DisplayTeamUser(string userName, int level, bool isBoss, int rank, bool isOwn)
    {
        bool inlineMark = isBoss && StaticData.titleSystem;
        var name = NameText(NameMarkup(userName) + (inlineMark ? BossMark : ""), out _).Rich(Icons.Crown);
        return Line("UserBlock", isOwn,
            Place(rank),
            Names(name, TitleOf(level)?.Name),
            MedalOf(TitleOf(level)),
            isBoss && !inlineMark ? Illustration(Art.Crown, 40, 28).Named("Boss") : null,
            Figure(LiveTexts.Level, $"{level}"));
    }

    /// <summary>The player's own row wears the face they chose; any other name gets its own.</summary>
    static Sprite FaceOf(string userName, bool isOwn) => isOwn ? AvatarSystem.Instance.GetCurrentPlayerAvatar() : AvatarOf(userName);

    /// <summary>The same name gets the same face on every device and in every run.</summary>
    static Sprite AvatarOf(string name) =>
        new SeededRng(name.Aggregate(0L, (hash, c) => hash * 31 + c)).Pick(AvatarSystem.Instance.AvatarSprites);
}
