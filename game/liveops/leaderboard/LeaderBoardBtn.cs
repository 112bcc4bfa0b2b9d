using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The way to the leaderboards in the menu without a footer. Offline it hides itself.</summary>
public sealed class LeaderBoardBtn : Component
{
    public static RectNode Build(float size = 56)
    {
        var node = Buttons.Round(Icons.Ranking, out var button, size).Named("LeaderBoardBtn");
        button.Does(() => LiveOps.instance?.OpenLeaderBoard());
        return node.With(new LeaderBoardBtn());
    }

    protected override void OnCreated() => Node.Active = !StaticData.fakeSoloTournament;
}
