using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Live;

/// <summary>A row of the team list or of a search, which opens that team's information.</summary>
static class JoignableTeamBlock
{
    /// <param name="count">The number of members; a search does not know it.</param>
    public static RectNode Place(string id, string name, string? count, int flag)
    {
        var row = RowParts.Line("JoignableTeamBlock", isOwn: false,
            RowParts.Flag(flag, 54),
            RowParts.Names(name),
            count is null ? null : RowParts.Amount(Icon(Icons.Team, 26, Palette.Muted), count),
            Icon(Icons.ChevronRight, 28, Palette.Muted)).Clickable(out var button);
        button.Does(() => TeamInfo.Show().InitializeFull(id));
        return row;
    }
}
