/*
 * Builds the table's node tree step by step: sizes and seats first, then the camera, board, header
 * and main canvas, and last the MatchScene that gathers their views. Builders hand their views
 * back through out variables that later steps take, so the order of the statements follows these
 * dependencies. The camera holds the main canvas, while the cloth, board, spinner reveal and
 * settings panels stand beside it under the root. The root also carries the slide-in and the
 * bindings through which the design is applied again.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;

namespace Dominoes.Game.Board;

/// <summary>The table with its camera, hands, boneyard and top bar: what both game scenes are built on.</summary>
static class TableLayout
{
    /// <summary>How far in from the screen's right edge the stock's counter stands, by its centre.</summary>
    const float StockInset = 64;

    const float CameraHeight = 30;
    /// <summary>
    /// Added to HelpY, so the redraw offer keeps this distance from the help banner: a HelpY of 200
    /// would put the offer at 350.
    /// </summary>
    const float RedrawAboveHelp = 150;

    static readonly Vector3 GroundSize = new(400, 0.1f, 400);

    /// <summary>
    /// StaticData is read during the build for the number of players and for a resumed game, so it
    /// must be set beforehand. The seats and slides chosen here do not follow a later change.
    /// </summary>
    public static Node Build(bool newerScene, RectNode redrawOffer, RectNode luckyDrawOffer, out MatchScene scene)
    {
        var sizes = UILayoutSettingsSO.Load(newerScene);
        var places = new ScenePlaces(sizes);
        var tray = HandsLayout.Tray(sizes, newerScene);
        var handArea = new RectNode("HandArea").DockBottom(sizes.HandAreaHeight);
        // TopHandBottom is measured from the top of the screen with down as negative, so it is
        // negated to give a height: -120 would make an area 120 high.
        var topArea = new RectNode("TopArea").DockTop(-sizes.TopHandBottom);

        // The table keeps its places in every language: the seats, the hands, the stock and the pins over the board.
        // The counter faces the top seat's name under the top row, which may take the whole width.
        var stock = new RectNode("Stock", BoneyardCounter.Build(out var counter))
            .CenteredAt(Anchor.TopRight, -StockInset, places.NameLine).LeftToRight();

        var helpBanner = TextHelp.Build(newerScene, out var help).CenteredAt(Anchor.Bottom, 0, sizes.HelpY);
        // The fit is given the same nodes that go into the main canvas below, so a replaced hand
        // area, seat or counter has to be changed in both places.
        var camera = Camera.LookingDown(CameraHeight, CameraFit.minCameraSize, out var lens).With(new CameraFit
        {
            mainCam = lens,
            widthDominoOpponentsUI = sizes.widthDominoOpponentsUI,
            Below = [handArea, places.Seats[0]],
            Above = [topArea, places.Top, .. places.TopNames, counter.RectNode],
            Help = help,
        }, out var fit);
        var reveal = ScreenCanvas("SpinnerReveal", DrawOrder.Slams,
            RevealBanner.Build(SlamTexts.Spinner, Palette.Gold).As(out var banner))
            .With(new DominoSpinnerTween { config = RevealAnimations.Shipped.Spinner, Camera = lens, Banner = banner },
                out var spin);
        var effects = new StagedEffects();
        effects.Add(banner);
        var boardNode = new Node("Board").With(new Collider(BoardView.GroundLayer, GroundSize))
            .With(new BoardView { Camera = fit, DominoSpinnerAnimScript = spin, Effects = effects }, out var board);

        var header = TopBarLayout.Build(newerScene, counter, out var topBar, out var badges);
        // With flat tiles the tray stays put and only a new match's header slides. With solid
        // tiles the tray slides too, even in a resumed match. The hands are given this same
        // instance before it is attached to the root.
        var slideIn = new SlideInOnEnable
        {
            elements =
            [
                // A resumed match's header stands where it was left, as its board does.
                new(header, SlideInOnEnable.SlideFrom.Top) { slideIn2D = !StaticData.loadGame, slideIn3D = !StaticData.loadGame },
                new(tray, SlideInOnEnable.SlideFrom.Bottom) { slideIn2D = false },
            ],
            slideEase = Ease.OutCubic,
        };
        var pins = PlacementIndicators.Build(out var indicators);
        var canvas = ScreenCanvas("MainCanvas", DrawOrder.Hands,
            handArea,
            topArea,
            stock,
            HandsLayout.Build(sizes, board, indicators, slideIn, out var hands).LeftToRight(),
            header,
            pins.With(new Sorting(SortingLayer.Interface, DrawOrder.Pins)).LeftToRight(),
            BoneyardLayout.Build(luckyDrawOffer, out var panel),
            places.Social.LeftToRight(),
            helpBanner,
            redrawOffer.CenteredAt(Anchor.Bottom, 0, sizes.HelpY + RedrawAboveHelp),
            TopBarLayout.Gains(badges, topBar, out var gains))
            .With(new BoneyardView { Hands = hands, Display = panel, TopBar = topBar, Stock = stock, Camera = fit }, out var boneyard);
        // Seats run player, left, top, right in a larger game, so 1 and 3 are the sides. A game of
        // two has only two entries, and index 3 would throw.
        if (StaticData.playerCount > 2)
            hands.SideSeats = ([places.Seats[1], places.Seats[3]], places.Seats[0]);

        var panels = MatchSettings.Build(topBar.HomeButton, out var settings);
        // The tray goes beside the backdrop and not into the main canvas with the hands, so it is
        // sorted in the background layer.
        var cloth = Canvas.Create("Cloth", SortingLayer.Background).LeftToRight().Holding(Backdrop(out var backdrop), tray);
        scene = new MatchScene
        {
            Board = board,
            Hands = hands,
            Boneyard = boneyard,
            Hud = new() { Board = board, TopBar = topBar, Gains = gains, Help = help, Settings = settings },
            Places = places,
            Backdrop = backdrop,
            mainCanvas = canvas,
            Effects = effects,
        };
        return new Node("Table", cloth, boardNode, camera.Holding(canvas), reveal, panels).With(slideIn, new DesignBindingsManager
        {
            SetThemeAndBackground = scene.SetThemeAndBackground,
            UpdateDominoVisuals = board.UpdateDominoVisuals,
        });
    }
}
