using Dominoes.Game.Live;

namespace Dominoes.Game.Debug;

/// <summary>Stands for the menu in the test scene that exercises live-ops without the game.</summary>
public sealed class MenuSimulator : Component
{
    public string username = "Tester";
    public int userlevel = 10;

    public required Action<IRemoteConfigService> CopyRemoteValues { get; init; }

    public void AddScore() => LiveOps.AddScoreAndSetLevel(15, userlevel);

    public void ReloadScene() => Stage.Load(Playground.MenuScene);

    public void LoadBoardScene() => Stage.Load(Playground.BoardScene);

    protected override void OnCreated()
    {
        // Live-ops and its buttons choose their mode from the remote values, so a first scene is built again once they are in.
        if (VornStaticEvent.OnVornInitialized.HasFired)
            LiveOps.Initialize(userlevel, username);
        else
            Playground.StartKit(CopyRemoteValues, then: ReloadScene);
    }

    // The hooks are heard here as the menu hears them, so that whatever raises them finds a listener.
    protected override void OnEnabled()
    {
        LiveOps.onTournamentReward.Subscribe(OnTournamentReward);
        LiveOps.onRequestFullfilled.Subscribe(OnRequestFullfilled);
        LiveOps.onHelpGiven.Subscribe(OnHelpGiven);
    }

    protected override void OnDisabled()
    {
        LiveOps.onTournamentReward.Unsubscribe(OnTournamentReward);
        LiveOps.onRequestFullfilled.Unsubscribe(OnRequestFullfilled);
        LiveOps.onHelpGiven.Unsubscribe(OnHelpGiven);
    }

    static void OnTournamentReward(int type, int amount) { }

    static void OnRequestFullfilled(int amount) { }

    static void OnHelpGiven(int amount) { }
}
