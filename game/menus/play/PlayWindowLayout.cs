/*
 * Builds the node tree of the play window and, as a second layer, the popup that offers two
 * players, four players or teams. Build creates every optional part at once, and PlayWindow later
 * switches them on and off. GameModes draws each choice as a small table of coloured seats and
 * binds its button to the matching PlayersGameMode. The components receive their parts through
 * required properties, so a new part must be created here before the initializer that hands it
 * over.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class PlayWindowLayout
{
    /// <summary>
    /// The portrait inside is 7 smaller, 27 across, which leaves a ring of 3.5 in the side's
    /// colour.
    /// </summary>
    const float SeatSize = 34;

    /// <param name="back">A way out in words, which the older menu offers as well as the cross.</param>
    public static PlayWindow Build(GameLauncher launcher, out RectNode node, out Button back)
    {
        // The order must match the numeric values of DominoGameType, since PlayWindow picks a list
        // by casting the type to an index. The lists start inactive, and UpdatePopupType activates
        // the one it needs.
        var rules = new[] { DominoGameType.Classic, DominoGameType.BlockGame, DominoGameType.AllFive }
            .Select(type => RulePages.Build(type).Inactive()).ToArray();
        var popup = Popup("", out var view,
                Column(4, [.. rules, RulePages.Navigation(out var dots, out var left, out var right)]).As(out var rulesArea),
                Card(
                        Paragraph("", out var caption, TextStyle.Caption.Sized(20).In(Palette.Gold)),
                        Text("", out var scores, TextStyle.Heading.Sized(26)),
                        Text("", out var age, TextStyle.Caption))
                    .Named("SavedGame").As(out var savedInfo),
                Buttons.Primary(MenuTexts.Of(TextKey.LoadSavedGame), out var load, icon: Icons.Play),
                Buttons.Secondary(MenuTexts.Of(TextKey.StartNewGame), out var newGame),
                Buttons.Primary(MenuTexts.Of(TextKey.StartNewGame), out var centeredNewGame),
                Buttons.Link(MenuTexts.Back, out back))
            .Unanimated();
        // Offered only where the menu has no footer.
        back.Node.Active = !menuWithFooter;
        // The pager is looked up at each press, not now, so both arrows act on whichever list the
        // dots hold at that moment and do nothing while there is none.
        left.Bind(() => dots.ScrollSnap?.ScrollToPrevious());
        right.Bind(() => dots.ScrollSnap?.ScrollToNext());

        node = Layer("PlayWindow", popup, GameModes(launcher, out var modes)).With(new CanvasGroup());
        return node.Add(new PlayWindow
        {
            Launcher = launcher,
            View = view,
            Bg = view.Dim.Node.Add(new Button()),
            RulesArea = rulesArea,
            Rules = [.. rules.Select(pages => pages.Require<SnapList>())],
            Dots = dots,
            SavedGameInfo = savedInfo,
            SavedGameCaption = caption,
            SavedGameScores = scores,
            SavedGameAge = age,
            LoadGame = load,
            NewGame = newGame,
            CenteredNewGame = centeredNewGame,
            GameModePanel = modes,
        });
    }

    static RectNode GameModes(GameLauncher launcher, out GameModePopup popup)
    {
        // One colour means one side. Duel fills seats 0 and 2, which face each other across the
        // table; Partners gives that same pair the player's colour.
        var (ally, rival) = (Palette.Mint, Palette.Alert);
        var node = Popup(MenuTexts.ChooseTable, out var view,
                Buttons.Menu(ButtonRole.Primary, Table(ally, null, rival, null),
                    MenuTexts.Duel, MenuTexts.DuelHint, out var duel),
                Buttons.Menu(ButtonRole.Secondary, Table(ally, rival, rival, rival),
                    MenuTexts.FreeForAll, MenuTexts.FreeForAllHint, out var freeForAll),
                Buttons.Menu(ButtonRole.Secondary, Table(ally, rival, ally, rival),
                    MenuTexts.Partners, MenuTexts.PartnersHint, out var partners))
            .Named("GameModePopup").Unanimated();
        // The panel starts below the screen's centre by 0.8 of Metrics.Height, while
        // FinalPosition, set below, is the centre itself.
        view.Panel.CenteredAt(Anchor.Center, 0, -Metrics.Height * 0.8f);

        // The local copy is needed because a lambda cannot capture an out parameter.
        var modes = popup = new GameModePopup
        {
            Launcher = launcher,
            View = view,
            DarkOverlay = view.Dim.Node.Add(new Button()),
            FinalPosition = Vector2.Zero,
        };
        duel.Bind(() => modes.StartNewGame(PlayersGameMode.Solo2Players));
        freeForAll.Bind(() => modes.StartNewGame(PlayersGameMode.Solo4Players));
        partners.Bind(() => modes.StartNewGame(PlayersGameMode.Team));
        return node.With(modes);
    }

    /// <summary>The four chairs, from the player's round the table; an empty one has no colour.</summary>
    static RectNode Table(params Color?[] sides) =>
        new("Table", sides.Select((side, seat) => side is { } color ? Seat(seat, color) : null));

    /// <summary>The others' faces keep changing: it could be anybody.</summary>
    static RectNode Seat(int seat, Color side)
    {
        // Seats run from the lower left to the lower right, upper right and upper left. Centres 36
        // apart leave a gap of 2 between seats of 34.
        Vector2[] chairs = [new(-18, -18), new(18, -18), new(18, 18), new(-18, 18)];
        var portrait = new RectNode("Seat", Illustration(null, SeatSize - 7).Ref(out Image face))
            .Sized(SeatSize).CenteredAt(Anchor.Center, chairs[seat].X, chairs[seat].Y)
            .With(new Box(new(side, BoxStyle.Round)));
        // Seat 0 shows the player's own avatar. The others share out the avatars after the first
        // by remainder: seat 1 takes 1, 4, 7, seat 2 takes 2, 5, 8 and seat 3 takes 3, 6, 9, so
        // two chairs do not draw on the same entry.
        return seat == 0
            ? portrait.With(new PlayerFace(face))
            : portrait.With(new SpriteFlipAnim(face, [.. Art.Avatars.Skip(1).Where((_, i) => i % 3 == seat - 1)], 0.9f));
    }

    sealed class PlayerFace(Image face) : Component
    {
        /// <summary>
        /// Read again each time the node is enabled, so a changed avatar shows when the popup next
        /// appears.
        /// </summary>
        protected override void OnEnabled() => face.Sprite = AvatarSystem.Instance.GetCurrentPlayerAvatar();
    }
}
