/*
 * Shows one seat's portrait and medal, with a glow for a winner. Build lays out the nodes with the
 * glow switched off, Init fills in picture and medal from the seat's current data, and
 * SetUpGameWinner later switches the glow on.
 */
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Menus;

/// <summary>A seat's portrait and medal on the end screen. A winner's glows.</summary>
public sealed class PlayerIcon : Component
{
    public required int Seat { get; init; }
    public required Image Avatar { get; init; }
    public required MedalUI Medal { get; init; }
    public required Node HaloVFX { get; init; }

    public static PlayerIcon Build(int seat, float size) => new RectNode($"Player {seat}",
            Icon(FxArt.Glow, size * 1.9f, Palette.Gold).Inactive().As(out var halo),
            PlayerCardLayout.Face(size, out var avatar, out var medal))
        .Sized(size)
        .Add(new PlayerIcon { Seat = seat, Avatar = avatar, Medal = medal, HaloVFX = halo });

    public void Init()
    {
        // Seat 0 is the local player, whose avatar and level are read directly; a higher seat is
        // looked up as an opponent. The name is dropped in both cases.
        var avatars = AvatarSystem.Instance;
        var (_, sprite, level) = Seat == 0
            ? new("", avatars.GetCurrentPlayerAvatar(), StaticData.level)
            : avatars.GetOpponent(Seat);
        (Avatar.Sprite, Medal.Node.Active) = (sprite, level >= 0);
        // A level below 0 has hidden the medal's node by now, while level 0 still shows one.
        Medal.Display(TitleSystem.Instance.GetTitle(level).Medal);
    }

    public void SetUpGameWinner() => HaloVFX.Active = true;
}
