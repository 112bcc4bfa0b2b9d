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
        // Refused here as the server would refuse them, with a reason that the player can read.
        if ((ShownText.Refusal(teamNameInput.Text.Trim(), LiveTexts.EnterTeamName, LiveTexts.NameRefused)
            ?? ShownText.Refusal(description.Trim(), LiveTexts.EnterDescription, LiveTexts.DescriptionRefused)) is { } refusal)
        {
            Manager.Screens.ShowErrorMsg(refusal);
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
