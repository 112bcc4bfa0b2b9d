using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>One side's medal and name in the top bar.</summary>
public sealed class PlayerInfoUI(MedalUI playerMedalUI, Label playerName)
{
    public static readonly TextStyle NameStyle = TextStyle.Strong.Sized(17).In(Color.White.WithAlpha(0.85f));

    /// <param name="side">What the side is called in a team game, and while it has no name.</param>
    public static RectNode Build(TextKey side, out PlayerInfoUI info)
    {
        var row = Row(4,
            MedalUI.Build(28, out var medal),
            NameText(Language.instance.Get(side), out var name, NameStyle)
                .Grow());
        info = new(medal, name);
        return row;
    }

    /// <param name="level">Below 0 for a plain computer opponent, which has no medal.</param>
    public void Refresh(string? name, int level)
    {
        if (!StaticData.PlayInTeams && !string.IsNullOrEmpty(name))
            playerName.Text = name;
        playerMedalUI.Display(TitleSystem.Instance.GetTitle(level).Medal);
        playerMedalUI.Node.Active = StaticData.playerCount <= 2 && level >= 0;
    }
}
