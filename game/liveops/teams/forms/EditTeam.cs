using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>The boss's popup for the description, the type and the minimum level.</summary>
public sealed class EditTeam(TeamInfo teamInfo) : LivePopup
{
    public required TeamRulesForm Form { get; init; }
    public required Button SaveBtn { get; init; }

    public void EditTeamBtn()
    {
        var rules = Form.Rules;
        // A team may have no description, but not one that the server would refuse.
        if (rules.Description.Trim() is { Length: > 0 } description
            && ShownText.Refusal(description, LiveTexts.DescriptionRefused, LiveTexts.DescriptionRefused) is { } refusal)
        {
            Manager.Screens.ShowErrorMsg(refusal);
            return;
        }
        Manager.Team.EditTeam(rules.Description, rules.MinLevel, rules.IsOpen, Loader.Cover(View.Panel, () =>
        {
            EventManager.SendMetaStatusEvent(MetaFeature.Team, MetaStatus.Edited, MetaElement.Team);
            teamInfo.IfAlive?.UpdateInfos(rules);
            Close();
        }));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SaveBtn.Does(EditTeamBtn);
    }
}
