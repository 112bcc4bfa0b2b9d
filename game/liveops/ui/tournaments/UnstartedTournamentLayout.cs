/*
 * Builds the invitation popup, fitting its picture, text and button to the kind of tournament and
 * to whether the player has a team. It returns the attached component, whose Continue method is
 * bound to the button when the popup enters.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class UnstartedTournamentLayout
{
    public static UnstartedTournament Build(bool isTeamTmt, bool hasTeam)
    {
        // A solo tournament ignores hasTeam. For a team one, (true, false) gives the texts about
        // joining, under the same condition that labels the button JoinATeam and makes Continue
        // open the teams.
        var (withRewards, without) = (isTeamTmt, hasTeam) switch
        {
            (false, _) => (LiveTexts.SoloInviteRewards, LiveTexts.SoloInviteNoReward),
            (true, true) => (LiveTexts.TeamInviteRewards, LiveTexts.TeamInviteNoReward),
            (true, false) => (LiveTexts.JoinInviteRewards, LiveTexts.JoinInviteNoReward),
        };
        Popup(isTeamTmt ? LiveTexts.TeamTournament : LiveTexts.SoloTournament, out var view,
                RowParts.Radiant(isTeamTmt ? Art.TeamTrophy : Art.Trophy, 210),
                Paragraph(LiveOps.soloTournamentRewardsCount > 0 ? withRewards : without, TextStyle.Body.Sized(24)),
                Gap(0),
                Buttons.Primary(isTeamTmt && !hasTeam ? LiveTexts.JoinATeam : LiveTexts.Continue, out var next))
            .Named("UnstartedTournament").Unanimated()
            .With(new UnstartedTournament(isTeamTmt, hasTeam) { View = view, ContinueBtn = next }, out var popup);
        return popup;
    }
}
