/*
 * Builds the versus scene from the seats' partnerships with seat 0. Each other seat gets a slot,
 * whose LoadingScreenPlayerInfo holds the nodes to fill in once its player is found. The slots are
 * then split into two panels, the player's own card joining the partners' one.
 * LoadingScreenController receives the slots, both panels, the logo and the top bar's canvas
 * group, and takes over from there.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Multiplayer;

/// <summary>The search scene that goes with the newer table: the opposing side above, the player's side below.</summary>
public static class VersusLayout
{
    /// <summary>
    /// Y grows upwards, so the player's panel is centred at -64 - 212 = -276 and the opponents' at
    /// -64 + 212 = 148. Between two bands 320 high that leaves 424 - 320 = 104, less than the
    /// logo's disc of 140, which therefore overlaps both.
    /// </summary>
    const float Tilt = 5, MiddleY = -64, PanelOffset = 212, BandHeight = 320, CrowdedGap = 12, RoomyGap = 48;

    /// <summary>Three opponents share their side: their portraits and captions are narrower, to stay in the margins.</summary>
    const float CrowdedWidth = 148, CrowdedFace = 112;

    public static Node Build()
    {
        var seats = Enumerable.Range(1, StaticData.playerCount - 1).ToArray();
        // Four players without partners give three opponents and a crowded side; with one partner
        // among them only two opponents remain, and the slots keep their full size.
        bool crowded = seats.Count(seat => !StaticData.IsPartner(0, seat)) > 2;
        // Kept as an array because the panels and the controller must share the same slots; a lazy
        // query would build a second set.
        var slots = seats.Select(seat => Slot(seat, crowded)).ToArray();
        // A lookup gives an empty sequence for a key it lacks, so a game without partners needs no
        // special case.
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

    /// <summary>One side's players on a band in the screen's margins.</summary>
    public static RectNode Panel(Color side, IEnumerable<RectNode> players) => new RectNode("Panel",
        new RectNode("Band").Sized(Metrics.ContentWidth, BandHeight).OnGlass(40).Outlined(side, 3, 40),
        Row(players.Count() > 2 ? CrowdedGap : RoomyGap, players));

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

    public static LoadingScreenPlayerInfo Slot(int seat, bool crowded)
    {
        // Crowding narrows the face and the slot but keeps the slot's height. Three slots of 148
        // with two gaps of 12 take 468 across.
        float faceSize = crowded ? CrowdedFace : PlayerCardLayout.TallFaceSize;
        var size = crowded ? new Vector2(CrowdedWidth, PlayerCardLayout.TallSize.Y) : PlayerCardLayout.TallSize;
        var slot = new RectNode($"Seat {seat}",
            PlayerCardLayout.Face(faceSize, out var avatar, out var medal).CenteredAt(Anchor.Top, 0, -faceSize / 2)
                .As(out var face),
            PlayerCardLayout.TallCaptionLines(size.X, PlayerCardLayout.CaptionTopUnder(faceSize), out var name, out var rank));
        // This cover goes on after the face has been built, so that it can be a child of it and
        // move with it. Its margin follows the face's size, about 5 for a face of 112.
        face.AddChild(Layer("Searching", Spinner(72)).Stretch(faceSize / 22).OnGlass(BoxStyle.Round, 1).As(out var searching));
        return slot.Sized(size.X, size.Y).Add(new LoadingScreenPlayerInfo
        {
            Seat = seat,
            SearchingObjects = searching,
            AvatarImage = avatar,
            PlayerNameText = name,
            TitleAndLevelText = rank,
            Medal = medal,
            Icon = face,
        });
    }
}
