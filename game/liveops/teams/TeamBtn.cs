using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Surfaces;

namespace Dominoes.Game.Live;

/// <summary>The way to the teams hub in the menu without a footer. Offline it hides itself.</summary>
public sealed class TeamBtn : Component
{
    /// <summary>Shown when something happened in the team while the hub was closed.</summary>
    public required RectNode teamNotification { get; init; }

    public static RectNode Build(float size = 56)
    {
        var node = Buttons.Round(Icons.Team, out var button, size).Named("TeamBtn")
            .Holding(Badge("!", out _).Inactive().As(out var badge));
        button.Does(() => LiveOps.instance?.Team.OpenTeams());
        return node.With(new TeamBtn { teamNotification = badge });
    }

    protected override void OnCreated() => Node.Active = !StaticData.fakeSoloTournament;
}
