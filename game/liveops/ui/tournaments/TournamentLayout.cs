/*
 * Builds the widget tree for the solo or team standings popup and hands its live parts to the
 * popup component. Both headers are built up front, the finished one inactive along with its
 * button, so TournamentPopup.FinishedTournament can switch forms by toggling them instead of
 * rebuilding. The clock label, the row list and the reward widgets travel in one TournamentParts,
 * which the popup fills later.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class TournamentLayout
{
    const float PanelHeight = 900;

    public static TournamentPopup Build(bool teamTmt)
    {
        // Stays null for a solo tournament, and that null later selects SoloTournament over
        // TeamTournament.
        TabBar? tabs = null;
        var root = Popup(teamTmt ? LiveTexts.TeamTournament : LiveTexts.SoloTournament, out var view,
            Row(16,
                Illustration(teamTmt ? Art.TeamTrophy : Art.Trophy, 120),
                Paragraph(Description(teamTmt), TextStyle.Body.Sized(20), TextAlign.Natural).Grow()).As(out var ongoing),
            Row(12,
                Figure(LiveTexts.YourRank, Illustration(teamTmt ? Art.TeamTrophy : Art.Trophy, 60), out var rank),
                Figure(LiveTexts.YourReward, Illustration(null, 60).Ref(out Image prize), out var amount)
                    .As(out var reward).Inactive())
            .As(out var finished).Inactive(),
            Pill(Icon(Icons.Clock, 28, Palette.Gold), Text("", out var timer, TextStyle.Number.Sized(22))).Wide(190),
            teamTmt ? Tabs(out tabs, LiveTexts.Teams, LiveTexts.MyTeam) : null,
            RowList.Build(out var list),
            Buttons.Primary(LiveTexts.Continue, out var finish).Inactive());
        view.Panel.Tall(PanelHeight);

        var parts = new TournamentParts
        {
            Timer = timer,
            List = list,
            OngoingHeader = ongoing,
            FinishedHeader = finished,
            RankText = rank,
            RewardCard = reward,
            RewardImage = prize,
            RewardAmount = amount,
            FinishedBtn = finish,
        };
        // The tabs exist exactly when teamTmt is true, so testing them picks the matching class
        // and also proves to the compiler that Tabs is not null.
        return root.Named("Tournament").Unanimated().Add<TournamentPopup>(tabs is null
            ? new SoloTournament { View = view, Parts = parts }
            : new TeamTournament { View = view, Parts = parts, Tabs = tabs });
    }

    /// <summary>
    /// The placeholder "item" is filled in the solo texts alone: the parentheses keep With off the
    /// team branch.
    /// </summary>
    static LocalizedString Description(bool teamTmt) => teamTmt
        ? LiveOps.teamTournamentRewardsCount > 0 ? LiveTexts.TeamInviteRewards : LiveTexts.TeamInviteNoReward
        : (LiveOps.soloTournamentRewardsCount > 0 ? LiveTexts.CollectForRewards : LiveTexts.CollectNoReward)
            .With("item", LiveTexts.Stars);

    /// <summary>
    /// Value starts empty and is handed out, so that ShowOutcome can write the rank or the amount
    /// into it.
    /// </summary>
    static RectNode Figure(Words caption, RectNode picture, out Label value) =>
        Column(0, Text(caption, TextStyle.Caption), Row(10, picture, Text("", out value, TextStyle.Title.In(Palette.Gold))))
            .Padded(12).OnGlass(20, 0.55f).Grow();
}
