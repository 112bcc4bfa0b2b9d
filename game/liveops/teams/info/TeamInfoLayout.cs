/*
 * Builds the tab of the player's team, the popup of any one team and the two confirmations opened
 * from that popup, and gives each its component. Controls that change later are passed to the
 * component, which fills and binds them. The confirmations differ: their content is fixed when
 * they are built, and their buttons are bound here.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class TeamInfoLayout
{
    const float MembersHeight = 380;

    /// <summary>
    /// Flag 0 and the empty texts hold the places until the panel is enabled and LoadMyTeam fills
    /// them from the manager.
    /// </summary>
    public static RectNode MyTeam(out MyTeam panel) =>
        Column(8,
                Row(14,
                    RowParts.Flag(0, 72).Ref(out Image flag),
                    Column(-2,
                        NameText("", out var name, TextStyle.Heading),
                        Text("", out var count, TextStyle.Caption, TextAlign.Left)).Grow(),
                    Buttons.Secondary(LiveTexts.TeamInfo, out var info, ButtonSize.Small).Snug()),
                RowList.Build(out var list))
            .Named("MyTeam")
            .With(new MyTeam
            {
                flagImg = flag,
                teamNameText = name,
                membersCount = count,
                InfoBtn = info,
                List = list,
            }, out panel);

    /// <summary>
    /// The buttons start inactive and the summary empty, because both depend on the team.
    /// TeamInfo.Display fills the summary and shows either join or leave once a team is known, and
    /// InitializeMyTeam shows edit when the player is the boss.
    /// </summary>
    public static TeamInfo Build()
    {
        Popup(LiveTexts.TeamInfo, out var view,
                Column(14).As(out var summary),
                RowList.Build(out var list, maxHeight: MembersHeight),
                Row(14,
                    Buttons.Primary(LiveTexts.Join, out var join).Grow().Inactive(),
                    Buttons.Danger(LiveTexts.Leave, out var leave, icon: Icons.Exit).Grow().Inactive(),
                    Buttons.Secondary(LiveTexts.Edit, out var edit, icon: Icons.Edit).Grow().Inactive()))
            .Named("TeamInfo").Unanimated()
            .With(new TeamInfo
            {
                View = view,
                Summary = summary,
                List = list,
                joinBtn = join,
                leaveBtn = leave,
                editBtn = edit,
            }, out var popup);
        return popup;
    }

    /// <summary>
    /// Returns rows without a parent. TeamInfo.Display destroys the earlier ones and puts these in
    /// their place, so the figures need no updating of their own after an edit.
    /// </summary>
    public static RectNode[] Summary(TeamDetails team) =>
    [
        Row(16,
            RowParts.Flag(team.Flag, 96),
            Column(0,
                NameText(team.Name, out _, TextStyle.Heading),
                Paragraph(team.Rules.Description, TextStyle.Caption, TextAlign.Left)).Grow()),
        Row(8,
            Figure(LiveTexts.Members, team.MembersCount),
            Figure(LiveTexts.Score, team.Score),
            Figure(LiveTexts.MinimumLevel, $"{team.Rules.MinLevel}"),
            Figure(LiveTexts.TeamType, team.Rules.TypeText)),
    ];

    public static ConfirmLeaveTeam LeaveConfirmation(TeamInfo info)
    {
        Popup(LiveTexts.LeaveTitle, out var view,
                Paragraph(LiveTexts.LeaveWarning),
                Choice(Buttons.Danger(LiveTexts.Leave, out var leave), out var cancel))
            .Named("ConfirmLeaveTeam").Unanimated().With(new ConfirmLeaveTeam(info) { View = view }, out var popup);
        // Bound here and not in the chain above, since the popup whose methods the buttons call
        // exists just after it has been built.
        leave.Does(popup.Leave);
        cancel.Does(popup.Close);
        return popup;
    }

    /// <summary>
    /// TeamInfo.Join opens this when the player already has a team, so the manager's flag and name
    /// describe the one to be left. The target supplies the second crest, and its id is what
    /// ChangeTeam joins once the old team has been left.
    /// </summary>
    public static ChangeTeam SwitchConfirmation(TeamInfo info, TeamDetails target)
    {
        var current = LiveOps.Manager.Team;
        Popup(LiveTexts.SwitchTitle, out var view,
                Row(10,
                    Crest(current.FLAG_ID, current.TEAM_NAME),
                    Icon(Icons.Forward, 40, Palette.Gold),
                    Crest(target.Flag, target.Name)),
                Paragraph(LiveTexts.LeaveWarning),
                Choice(Buttons.Primary(LiveTexts.Switch, out var confirm), out var cancel))
            .Named("ChangeTeam").Unanimated().With(new ChangeTeam(info, target.Id) { View = view }, out var popup);
        confirm.Does(popup.Switch);
        cancel.Does(popup.Close);
        return popup;
    }

    static RectNode Figure(Words caption, Words value) =>
        Column(0, Text(caption, TextStyle.Small), Text(value)).Padded(6, 10).OnGlass(16, 0.55f).Grow();

    static RectNode Crest(int flag, string name) =>
        Column(6, RowParts.Flag(flag, 88), NameText(name, out _, align: TextAlign.Center)).Padded(12).OnGlass(20, 0.55f).Grow();

    /// <summary>
    /// The confirming button comes ready-made, as its colour and text differ between the popups.
    /// Cancel is the same in both and is passed out for the caller to bind.
    /// </summary>
    static RectNode Choice(RectNode confirm, out PushButton cancel) =>
        Row(14, Buttons.Secondary(LiveTexts.Cancel, out cancel).Grow(), confirm.Grow()).Padded(0, 8, 0, 0);
}
