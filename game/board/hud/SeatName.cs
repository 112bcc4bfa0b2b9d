namespace Dominoes.Game.Board;

/// <summary>Keeps a label at the name of one opponent. The player's partner is named in the player's colour.</summary>
sealed class SeatName(Label label, int seat) : Component
{
    protected override void OnCreated()
    {
        label.Color = StaticData.IsPartner(seat, 0) ? Palette.Gold : Color.White;
        Listen(AvatarSystem.Instance.onOpponentLoaded, (_, _) => Refresh());
        Refresh();
    }

    void Refresh() => label.Text = AvatarSystem.Instance.GetOpponent(seat).Name;
}
