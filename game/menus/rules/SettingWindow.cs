using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>Opens the rules from a settings panel, and decides which game type they show.</summary>
public sealed class SettingWindow : Component
{
    DominoGameType currentGameMode = DominoGameType.None;

    public required Button RulesButton { get; init; }
    public required RulesWindow RulesWindow { get; init; }

    public void OpenRules()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.Rules, MenuPlace.Settings, NavigationAction.Button);
        RulesWindow.Open();
        ShowRules(DominoGameType.Classic);
    }

    public void ShowNextRulesPage() => ShowRules(MenuManager.GetNextGameMode(currentGameMode));

    public void ShowPreviousRulesPage() => ShowRules(MenuManager.GetPreviousGameMode(currentGameMode));

    protected override void OnStart()
    {
        RulesWindow.Init();
        RulesButton.Bind(OpenRules);
        Listen(RulesWindow.Tabs.Chosen, tab => ShowRules(RulesWindow.Order[tab]));
    }

    // A match can take its settings away while the rules are open.
    protected override void OnDisabled()
    {
        if (!Node.Active)
            RulesWindow.Close();
    }

    void ShowRules(DominoGameType type)
    {
        RulesWindow.AskForSwapRules(type);
        if (type != DominoGameType.None)
            currentGameMode = type;
    }
}
