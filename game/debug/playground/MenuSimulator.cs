using Dominoes.Game.Live;

namespace Dominoes.Game.Debug;

/// <summary>Stands for the menu in the test scene that exercises live-ops without the game.</summary>
public sealed class MenuSimulator : Component
{
    public string username = "Tester";
    public int userlevel = 10;

    public void AddScore() => LiveOps.AddScoreAndSetLevel(15, userlevel);

    public void ReloadScene() => Stage.Load(Playground.MenuScene);

    public void LoadBoardScene() => Stage.Load(Playground.BoardScene);

    // The scene can be the first one, and live-ops needs the remote values to choose between its two modes.
    protected override void OnCreated() => Playground.WhenKitIsReady(this, () => LiveOps.Initialize(userlevel, username));
}
