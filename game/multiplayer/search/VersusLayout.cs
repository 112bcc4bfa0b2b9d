namespace Dominoes.Game.Multiplayer;

/// <summary>The search scene that goes with the newer table: the opposing side above, the player's side below.</summary>
public static class VersusLayout
{
    const float Tilt = 5, MiddleY = -64, PanelOffset = 212;

    public static Node Build()
    {
        var slots = Enumerable.Range(1, StaticData.playerCount - 1).Select(Slot).ToArray();
        var sides = slots.ToLookup(slot => StaticData.IsPartner(0, slot.Seat), slot => slot.RectNode);
        return ScreenCanvas("Versus", 0,
                LoadingScreenVisuals.Table(),
                Panel(Palette.Gold, [PlayerCardLayout.Tall(out _), .. sides[true]])
                    .CenteredAt(Anchor.Center, 0, MiddleY - PanelOffset).As(out var ours),
                Panel(Palette.Coral, sides[false]).CenteredAt(Anchor.Center, 0, MiddleY + PanelOffset).As(out var theirs),
                Logo().CenteredAt(Anchor.Center, 0, MiddleY).As(out var logo),
                LoadingScreenVisuals.TopBar().With(new CanvasGroup(), out var topBar))
            .With(new LoadingScreenController
            {
                SidePanels = [ours, theirs],
                OpponentsPlayersInfo = slots,
                VsLogo = logo,
                TopBar = topBar,
            });
    }

    static RectNode Panel(Color side, IEnumerable<RectNode> players) => new RectNode("Panel",
        new RectNode("Band").Sized(568, 320).OnGlass(40).Outlined(side, 3, 40),
        Row(players.Count() > 2 ? 4 : 48, players));

    static RectNode Logo() => new RectNode("Logo",
            Icon(FxArt.Glow, 320, Palette.Gold.WithAlpha(0.55f)),
            new RectNode("Disc").Sized(140).With(new Box(new(ButtonRole.Primary.Top, BoxStyle.Round)
            {
                FillBottom = ButtonRole.Primary.Bottom,
                Border = Color.White,
                BorderWidth = 6,
                Shadow = Palette.Shadow,
                ShadowBlur = 8,
                ShadowDrop = 6,
            })),
            Text(MultiplayerTexts.Versus, new TextStyle(62, FontWeight.Black, Palette.Ink)).Sized(108, 84).Rotated(Tilt));

    public static LoadingScreenPlayerInfo Slot(int seat)
    {
        const float FaceSize = PlayerCardLayout.TallFaceSize;
        var size = PlayerCardLayout.TallSize;
        var slot = new RectNode($"Seat {seat}",
            PlayerCardLayout.Face(FaceSize, out var avatar, out var medal).CenteredAt(Anchor.Top, 0, -FaceSize / 2)
                .As(out var face),
            Text("", out var name, PlayerCardLayout.TallCaption).Rich().Sized(size.X, 88)
                .At(Anchor.Top, 0, PlayerCardLayout.CaptionTop));
        face.AddChild(Layer("Searching", Spinner(72)).Stretch(FaceSize / 22).OnGlass(BoxStyle.Round, 1).As(out var searching));
        name.VerticalAlign = 1;
        return slot.Sized(size.X, size.Y).Add(new LoadingScreenPlayerInfo
        {
            Seat = seat,
            SearchingObjects = searching,
            AvatarImage = avatar,
            PlayerNameText = name,
            Medal = medal,
            Icon = face,
        });
    }
}
