using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Menus;

/// <summary>Opens the rules from a settings panel, and decides which game type they show.</summary>
public sealed class SettingWindow : Component
{
    public required Button RulesButton { get; init; }
    public required RulesWindow RulesWindow { get; init; }

    public void OpenRules()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.Rules, MenuPlace.Settings, NavigationAction.Button);
        RulesWindow.Open();
        RulesWindow.AskForSwapRules(DominoGameType.Classic);
    }

    public void ShowNextRulesPage() => Step(MenuManager.GetNextGameMode);

    public void ShowPreviousRulesPage() => Step(MenuManager.GetPreviousGameMode);

    protected override void OnStart()
    {
        RulesWindow.Init();
        RulesButton.Bind(OpenRules);
        Listen(RulesWindow.Tabs.Chosen, tab => RulesWindow.AskForSwapRules(RulesWindow.Order[tab]));
    }

    // A match can take its settings away while the rules are open.
    protected override void OnDisabled()
    {
        if (!Node.Active)
            RulesWindow.Close();
    }

    /// <summary>The tabs are not in the order of the game types, so it is the tab's number that takes the step.</summary>
    void Step(Func<DominoGameType, DominoGameType> step)
    {
        var tab = step((DominoGameType)RulesWindow.Tabs.Selected);
        RulesWindow.AskForSwapRules(tab == DominoGameType.None ? tab : RulesWindow.Order[(int)tab]);
    }
}
