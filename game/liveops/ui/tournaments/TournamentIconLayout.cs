using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

/// <summary>The icons for a scene to place. The manager finds them when the scene has loaded.</summary>
public static class TournamentIconLayout
{
    /// <summary>Both icons side by side, centred on whichever of them show. It is 52 tall and at most 540 wide.</summary>
    public static RectNode Both(out SoloTournamentIcon solo, out TeamTournamentIcon team) =>
        Row(12, Solo(out solo), Team(out team)).Named("TournamentIcons").Wide(540).Tall(52);

    /// <summary>One above the other and a little smaller, for the corner of a game's result.</summary>
    public static RectNode Stacked() =>
        Column(12, Solo(out _), Team(out _)).Named("TournamentIcons").Aligned(Anchor.TopLeft).Scaled(0.86f);

    public static RectNode Solo(out SoloTournamentIcon icon)
    {
        var pill = Build(
            Icons.Trophy, LiveTexts.Tournament, out var title, out var time, out var bubble, out var points, out var button);
        icon = new SoloTournamentIcon { rankText = title, timeText = time, bubbleRect = bubble, bubbleText = points };
        button.Does(icon.OpenTournament);
        return pill.Named("SoloTournamentIcon").With(icon);
    }

    public static RectNode Team(out TeamTournamentIcon icon)
    {
        var pill = Build(Icons.Team, LiveTexts.Teams, out _, out var time, out var bubble, out var points, out var button);
        icon = new TeamTournamentIcon { timeText = time, bubbleRect = bubble, bubbleText = points };
        button.Does(icon.OpenTeamTournament);
        return pill.Named("TeamTournamentIcon").With(icon);
    }

    static RectNode Build(
        Sprite picture, Words name, out Label title, out Label time, out RectNode bubble, out Label points, out Button button) =>
        Pill(
            Icon(picture, 36, Palette.Gold),
            Text(name, out title, TextStyle.Strong.Sized(20)),
            Text("", out time, TextStyle.Caption, TextAlign.Right).Wide(86),
            Row(2, Illustration(Art.StarFull, 26), Text("", out points, TextStyle.Strong.In(Palette.Ink)))
                .Named("Bubble").Padded(10, 3).With(new Box(new(Palette.Ivory, BoxStyle.Round)))
                .Floating().CenteredAt(Anchor.TopRight, -24, 2).Inactive().As(out bubble))
        .Padded(16, 6, 20, 6).Tall(52).Clickable(out button).Inactive();
}
