/*
 * Lays out the two forms with which a team is founded and edited, and passes their controls to the
 * CreateTeam and EditTeam components. Both take the description, type and minimum level from
 * Rules, so a change to that block shows in both. Creation returns a node and passes its panel
 * out, while Editing returns the popup's component, already filled from the team.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class TeamFormLayout
{
    public const int LongestName = 24;

    const int LongestDescription = 120;

    /// <summary>
    /// The emblem starts on flag 0, which matches the panel's initial flagId, so a founder who
    /// never opens the flag popup sends the flag that the form shows.
    /// </summary>
    public static RectNode Creation(out CreateTeam panel) =>
        Column(14,
                Row(14,
                    new RectNode("Emblem",
                        RowParts.Flag(0, 80).Ref(out Image flag),
                        new RectNode("Pencil", Icon(Icons.Edit, 22, Palette.Ink)).Sized(34)
                            .With(new Box(new(Palette.Ivory, BoxStyle.Round))).CenteredAt(Anchor.BottomRight, -10, 10))
                    .Sized(100).OnGlass(20, 0.55f).Clickable(out var browse),
                    InputField(LiveTexts.TeamName, out var name, LongestName)
                        .Named("NameField").With(new EmojiRemover()).Grow()),
                Rules(out var form),
                Gap(0),
                Buttons.Primary(LiveTexts.CreateTeam, out var create))
            .Named("TeamCreation").Aligned(Anchor.Top).Padded(0, 6)
            .With(new CreateTeam
            {
                teamNameInput = name,
                Form = form,
                flagImg = flag,
                FlagBtn = browse,
                CreateBtn = create,
            }, out panel);

    public static EditTeam Editing(TeamDetails team, TeamInfo info)
    {
        Popup(LiveTexts.EditTeam, out var view,
                Row(14, RowParts.Flag(team.Flag, 72), NameText(team.Name, out _, TextStyle.Heading)),
                Rules(out var form),
                Buttons.Primary(LiveTexts.Save, out var save))
            .Named("EditTeam").Unanimated()
            .With(new EditTeam(info) { View = view, Form = form, SaveBtn = save }, out var popup);
        // Has to follow the build, which creates the form. Without it the popup would show, and
        // save, an empty description, level 0 and an open team in place of the team's own rules.
        form.Rules = team.Rules;
        return popup;
    }

    /// <summary>
    /// The texts built here, Open with its unlocked icon and a level of 0, match the rules that a
    /// new TeamRulesForm starts with. Creation does not assign Rules, so the two have to change
    /// together.
    /// </summary>
    static RectNode Rules(out TeamRulesForm form) =>
        Column(14,
                InputField(LiveTexts.Description, out var description, LongestDescription, lines: 3)
                    .Named("DescriptionField").With(new EmojiRemover()),
                ListRow(
                    Text(LiveTexts.TeamType, align: TextAlign.Left).Grow(),
                    Buttons.Secondary(LiveTexts.Open, out var type, ButtonSize.Small, Icons.Unlock).Named("TeamType").Wide(184)),
                ListRow(
                    Text(LiveTexts.MinimumLevel, align: TextAlign.Left).Grow(),
                    Buttons.Secondary(default, out var lower, ButtonSize.Small, Icons.Minus).Named("Lower").Wide(54),
                    Text("0", out var level, TextStyle.Number).Wide(48),
                    Buttons.Secondary(default, out var raise, ButtonSize.Small, Icons.Plus).Named("Raise").Wide(54)))
            .With(new TeamRulesForm
            {
                descriptionInput = description,
                TypeBtn = type,
                requiredLevelText = level,
                LowerBtn = lower,
                RaiseBtn = raise,
            }, out form);
}
