namespace Dominoes.Game.Live;

/// <summary>The tab on which a player founds a team. On success the manager opens the hub anew, which replaces it.</summary>
public sealed class CreateTeam : HubPanel
{
    int flagId;
    bool creatingTeam;
    Loader? loader;

    public required TextInput teamNameInput { get; init; }
    public required TeamRulesForm Form { get; init; }
    public required Image flagImg { get; init; }
    public required Button FlagBtn { get; init; }
    public required Button CreateBtn { get; init; }

    public void BrowseFlag() => Manager.Screens.Show(FlagPopup.Build(flagId, ChoseFlag));

    public void ChoseFlag(int id) => (flagId, flagImg.Sprite) = (id, LiveOpsPrefabs.GetFlag(id));

    public void CreateTeamBtn()
    {
        var (description, minLevel, isOpen) = Form.Rules;
        if (string.IsNullOrWhiteSpace(teamNameInput.Text))
        {
            Manager.Screens.ShowErrorMsg(LiveTexts.EnterTeamName);
        }
        else if (string.IsNullOrWhiteSpace(description))
        {
            Manager.Screens.ShowErrorMsg(LiveTexts.EnterDescription);
        }
        else if (!creatingTeam)
        {
            creatingTeam = true;
            loader = Manager.GetLoader();
            loader.LoadWithBG(Hub.popupRect);
            Manager.Team.CreateTeam(teamNameInput.Text, description, flagId, minLevel, isOpen, () =>
            {
                creatingTeam = false;
                loader.IfAlive?.ShowErrorWithCloseBtn();
            });
        }
    }

    protected override void OnCreated()
    {
        FlagBtn.Does(BrowseFlag);
        CreateBtn.Does(CreateTeamBtn);
    }

    protected override void OnDisabled()
    {
        if (creatingTeam)
            loader.IfAlive?.Hide();
        creatingTeam = false;
    }
}
