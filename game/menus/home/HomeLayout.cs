/*
 * Builds the home page, the header above it and the tutorial layer that covers it. Build places
 * the logo, title, tournament icon and game buttons, and returns in a HomePage the parts that
 * other code drives. Tutorial takes that record and hangs two corner markers on its button column,
 * so Build has to run first. The class holds no state: each call makes new nodes.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class HomeLayout
{
    public const float HeaderHeight = 108;

    const float LogoTileWidth = 76, LogoRise = 60;

    /// <summary>The hand is put on a button's corner; held by its knuckles, its finger reaches onto the face.</summary>
    static Vector2 HandPivot => Art.FingerTip + new Vector2(0.35f, -0.45f);

    public static HomePage Build()
    {
        var page = Layer("Home",
            Logo(out var logo).CenteredAt(Anchor.Top, -5, -212).As(out var logoNode),
            Text(MenuTexts.GameTitle, TextStyle.Display.Sized(72))
                .Wide(Metrics.ContentWidth).CenteredAt(Anchor.Top, 0, -388).As(out var title),
            TournamentIconLayout.Both(out var solo, out _).CenteredAt(Anchor.Top, 0, -466).As(out var tournament),
            Column(19,
                    GameButton(DominoGameType.Classic, ButtonRole.Primary, (5, 2), MenuTexts.DrawHint, out var draw),
                    GameButton(DominoGameType.AllFive, ButtonRole.Secondary, (5, 5), MenuTexts.AllFivesHint, out var allFives),
                    GameButton(DominoGameType.BlockGame, ButtonRole.Secondary, (0, 6), MenuTexts.BlockHint, out var block))
                .Named("GameButtons").Wide(Metrics.ContentWidth).At(Anchor.Top, 0, -532).As(out var column),
            CrossPromoLayout.Button());
        // HomeFit takes the heights these nodes have when it is created as their homes, so they
        // must be placed by then. On a page 75 units short, the column rises by 75 - 35 = 40 and
        // the title and tournament by 40 - 28 = 12.
        page.Add(new HomeFit { Logo = logoNode, Middle = [title, tournament], Buttons = column });
        return new(page, logo, solo, column,
            [(DominoGameType.Classic, draw), (DominoGameType.AllFive, allFives), (DominoGameType.BlockGame, block)]);
    }

    /// <summary>The player on the left; the coins and what follows them on the right.</summary>
    public static RectNode Header(out Label coins, Node? last = null) =>
        new RectNode("Header",
                Identity().At(Anchor.TopLeft, 18, -20),
                Row(12, CoinsDisplay.Build(out coins), last).Tall(56).At(Anchor.TopRight, -22, -30))
            .DockTop(HeaderHeight);

    /// <summary>
    /// The markers are children of the button column, so the hole cut between them follows when
    /// HomeFit raises the column. The hand visits the buttons in the order of home.GameButtons. The
    /// pager is null for a menu whose pages can't be swiped.
    /// </summary>
    public static RectNode Tutorial(HomePage home, SwipePageRect? pager) =>
        Layer("MenuTutorial",
                Layer("CutOut").With(new CutOutInteraction(), out var cutOut).Tinted(Tone.Deep, 0.8f),
                Illustration(Art.PointingHand, 96, 112).Named("PointingHand").Pivoted(HandPivot).Ref(out Image hand))
            .With(new MainMenuTutorialController
            {
                PointingHand = hand,
                CutOutMask = cutOut,
                MainMenuButtons = [.. home.GameButtons.Select(entry => entry.Button)],
                BottomLeftAnchor = home.ButtonColumn.AddChild(Corner(Anchor.BottomLeft, -18)),
                TopRightAnchor = home.ButtonColumn.AddChild(Corner(Anchor.TopRight, 18)),
                Pager = pager,
            });

    /// <summary>
    /// A point without size that marks one corner. The same offset serves both axes: -18 at the
    /// bottom left and 18 at the top right both push outwards, which leaves a margin of 18 around
    /// the column.
    /// </summary>
    static RectNode Corner(Vector2 anchor, float offset) =>
        new RectNode("Corner").Sized(0).Floating().CenteredAt(anchor, offset, offset);

    static RectNode Identity()
    {
        // Without the title system the level badge stands in for the player card.
        if (!titleSystem)
            return LevelBtn.Build();

        var card = PlayerCardLayout.Compact(out var display, width: 330);
        display.Avatar.Node.Active = avatar;
        return card;
    }

    /// <summary>
    /// Both additions are needed elsewhere: the tutorial controller requires the ButtonAnimated to
    /// play its presses, and OlderMenuLayout requires the CanvasGroup to fade the button in.
    /// </summary>
    static RectNode GameButton(
        DominoGameType type, ButtonRole role, (int Bottom, int Top) tile, Words hint, out PushButton button) =>
        Buttons.Menu(role, MenuTile.Create(tile.Bottom, tile.Top, 30).Rotated(-22), MenuTexts.NameOf(type), hint, out button)
            .With(new ButtonAnimated(), new CanvasGroup());

    static RectNode Logo(out MenuLogo logo)
    {
        RectNode[] arms =
        [
            Arm(3, 4, new(-148, -36), 26), Arm(1, 5, new(-74, -9), 13), Arm(2, 3, new(0, 0), 0),
            Arm(4, 0, new(74, -9), -13), Arm(6, 2, new(148, -36), -26),
        ];

        // The outer tiles lie under the inner ones.
        var holder = new RectNode("Holder", arms[0], arms[4], arms[1], arms[3], arms[2]);
        // Tiles keeps the order from left to right, because MenuLogo pairs them by index with its
        // sway delays. Only the holder's children are ordered for overlap.
        logo = new MenuLogo { Holder = holder, Tiles = [.. arms.Select(arm => arm.Require<MenuTile>())] };
        return new RectNode("Logo", holder).With(logo).LeftToRight();
    }

    /// <summary>A tile on a turned arm, along which it rises to its place.</summary>
    static RectNode Arm(int bottom, int top, Vector2 place, float degrees)
    {
        // The foot lies 60 units down the turned arm from the wanted place and the tile sits 60
        // units up it, so the two cancel out. For the middle arm the foot is at (0, -60) and the
        // tile ends at (0, 0). MenuLogo scales the tile's height on the arm from 0, which makes it
        // climb along the tilt.
        var foot = place - Vector2.Transform(new(0, LogoRise), Maths.Euler(0, 0, degrees));
        return new RectNode("Arm", MenuTile.Create(bottom, top, LogoTileWidth).CenteredAt(Anchor.Center, 0, LogoRise))
            .Rotated(degrees).CenteredAt(Anchor.Center, foot.X, foot.Y);
    }
}
