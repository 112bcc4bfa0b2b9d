/*
 * Keeps a team's rules in step with the controls that show them. The type and level live in a
 * field, while the description is read from its input on each get. The buttons change a copy and
 * assign it to Rules, whose setter redraws the controls.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The fields that founding and editing a team have in common.</summary>
public sealed class TeamRulesForm : Component
{
    TeamRules rules = new("", MinLevel: 0, IsOpen: true);

    public required TextInput descriptionInput { get; init; }
    public required PushButton TypeBtn { get; init; }
    public required Label requiredLevelText { get; init; }
    public required Button LowerBtn { get; init; }
    public required Button RaiseBtn { get; init; }

    public TeamRules Rules
    {
        get => rules with { Description = descriptionInput.Text.ReplaceLineEndings(" ") };
        set
        {
            rules = value;
            descriptionInput.SetTextWithoutNotify(value.Description);
            TypeBtn.Label.Localized = value.TypeText;
            TypeBtn.Icon.Sprite = value.IsOpen ? Icons.Unlock : Icons.Lock;
            requiredLevelText.Text = $"{value.MinLevel}";
        }
    }

    /// <summary>
    /// Copies Rules and not the field, so that text typed since the last assignment survives when
    /// the setter writes the description back.
    /// </summary>
    public void SwitchTeamType() => Rules = Rules with { IsOpen = !rules.IsOpen };

    public void IncreaseRequiredLevel(bool increase)
    {
        var manager = LiveOps.Manager;
        // Stops at 0: with a step of 5, lowering level 3 gives 0 and not -2.
        int level = Math.Max(0, rules.MinLevel + (increase ? 1 : -1) * manager._SETTINGS.requiredLevelStep);
        // A level already above the player's own can still be lowered, since just raising is
        // checked.
        if (increase && level > manager.GetLevel())
            manager.Screens.ShowErrorMsg(LiveTexts.LevelAboveYours);
        else
            Rules = Rules with { MinLevel = level };
    }

    protected override void OnCreated()
    {
        TypeBtn.Does(SwitchTeamType);
        LowerBtn.Does(() => IncreaseRequiredLevel(false));
        RaiseBtn.Does(() => IncreaseRequiredLevel(true));
    }
}
