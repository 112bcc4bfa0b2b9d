using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Keeps a label at the name of one opponent. The player's partner is named in the player's colour.</summary>
public sealed class SeatName(Label label, int seat) : Component
{
    /// <summary>The name's box is as wide as the name, within these two.</summary>
    public required float Narrowest { get; init; }

    public required float Widest { get; init; }

    protected override void OnCreated()
    {
        label.Color = StaticData.IsPartner(seat, 0) ? Palette.Gold : Color.White;
        Listen(AvatarSystem.Instance.onOpponentLoaded, (_, _) => Refresh());
        Refresh();
    }

    void Refresh()
    {
        label.Text = AvatarSystem.Instance.GetOpponent(seat).Name;
        label.RectNode.Wide(Math.Clamp(label.PreferredWidth, Narrowest, Widest));
    }
}
