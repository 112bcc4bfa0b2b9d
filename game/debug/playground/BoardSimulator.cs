using Dominoes.Game.Live;

namespace Dominoes.Game.Debug;

/// <summary>Stands for a match in the live-ops test scenes.</summary>
public sealed class BoardSimulator : Component
{
    public int userlevel = 50;

    public void AddScore() => LiveOps.AddScoreAndSetLevel(8, userlevel);

    public void ReloadScene() => Stage.Load(Playground.BoardScene);

    public void LoadMenu() => Stage.Load(Playground.MenuScene);
}
