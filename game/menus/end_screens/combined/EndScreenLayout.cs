/*
 * Builds the node tree of the combined end screen and hands its parts to the EndScreen component,
 * which shows, fades and fills them. Build makes the score rows and the coin counter first, since
 * the popup takes both in, then stacks background, header, confetti, popup and counter in one
 * layer. The three button groups all sit in the popup, and EndScreen keeps one of them active at a
 * time.
 */
using Dominoes.Game.Board;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

static class EndScreenLayout
{
    const float ButtonWidth = 380, HeaderHeight = 290, ScreenMargin = 40;

    public static RectNode Build(AnimContainerReferencer effects, out EndScreen screen)
    {
        // Team play has two rows whatever the number of seats; otherwise each player has one.
        // Three or more rows switch to the compact sizes and tighter gaps.
        int rows = StaticData.PlayInTeams ? 2 : StaticData.playerCount;
        // The order matters: EndScreen finds the winner's row by index, so row n must be the one
        // for team n, or for seat n without teams.
        var scores = Enumerable.Range(0, rows).Select(team => ScoreRow(team, compact: rows > 2)).ToArray();
        // Starts inactive, and EndScreen turns it on only for a won game. Its own CanvasGroup lets
        // it fade in later than the rest.
        var coins = CoinCounterReferencer.Build(out var counter).At(Anchor.TopRight, -24, -28).Inactive()
            .With(new CanvasGroup(), out var coinsGroup);
        var popup = Column(rows > 2 ? 14 : 24,
                Text("", out var title, TextStyle.Display).Tall(84),
                Column(rows > 2 ? 8 : 16, scores.Select(score => score.Node)),
                Text("", out var rules, TextStyle.Body.In(Palette.Muted)),
                NextHandButton.Build(ResultTexts.NextRound, ButtonSize.Large, out var next).Wide(ButtonWidth),
                Column(22, CoinClaimButton.Build(counter, effects, ButtonSize.Large, out var claim),
                    WinBonus.Button(out var bonus))
                    .Wide(ButtonWidth).As(out var claiming),
                EndScreensLayout.WaysOn(ResultTexts.PlayAgain, ButtonSize.Large).Padded(0, 24, 0, 0).Wide(ButtonWidth)
                    .As(out var waysOn))
            .Named("Result").Wide(Metrics.ContentWidth).With(new CanvasGroup(), out var result);

        // Later children draw over earlier ones, so the counter comes last. The popup's direct
        // parent must stay the Margins node: EndScreen reads it as the room available, lowers its
        // top by the header's height after a game, and shrinks the popup to fit. A popup 1000 high
        // in a room of 900 is scaled to 0.9.
        return Layer("EndScreen",
                Layer("Background",
                    BackgroundApplier.Build().With(new CanvasGroup(), out var cover),
                    Dimmer(0.5f).With(new CanvasGroup(), out var background)),
                Header(out var marks, out var avatar).As(out var header),
                ScreenEffects.ConfettiRain().Inactive().As(out var confetti),
                Layer("Room", new RectNode("Margins", popup).Stretch(0, ScreenMargin, 0, 0)).With(new ContentArea()),
                coins)
            .With(new CanvasGroup(), new EndScreen
            {
                TableCover = cover,
                DarkBackground = background,
                Coins = coinsGroup,
                MainPopup = popup,
                Result = result,
                Header = header,
                WinConfetti = confetti,
                WinnerMarks = marks,
                HeaderAvatar = avatar,
                TeamsScores = scores,
                Title = title,
                Rules = rules,
                NextRoundButton = next,
                EndGameButtons = claiming,
                NextGameButtons = waysOn,
                ClaimButton = claim,
                BonusButton = bonus,
            })
            .Ref(out screen);
    }

    /// <summary>
    /// Stays inactive until the popup of a finished game has opened; EndScreen then sets the avatar
    /// and slides the header in. The glow and crown share a node of their own so that they can be
    /// hidden after a loss while the portrait stays.
    /// </summary>
    static RectNode Header(out RectNode winnerMarks, out Image avatar)
    {
        // The marks come before the portrait, which leaves the glow behind it; the crown needs its
        // own sorting, one above the end screens, to show in front.
        var crown = Illustration(Art.Crown, 116).CenteredAt(Anchor.Center, 6, 104).Rotated(-8)
            .With(new Sorting(SortingLayer.Interface, DrawOrder.EndScreens + 1));
        return new RectNode("Header",
                new RectNode("Hero",
                        new RectNode("WinnerMarks", Icon(FxArt.Glow, 560, Palette.Gold.WithAlpha(0.6f)), crown)
                            .As(out winnerMarks),
                        Portrait(null, out avatar, 164))
                    .CenteredAt(Anchor.Bottom, 0, 84))
            .DockTop(HeaderHeight).Inactive();
    }

    static TeamScore ScoreRow(int team, bool compact)
    {
        // Partners sit opposite each other: team 0 has seats 0 and 2, team 1 has seats 1 and 3.
        // This agrees with EndScreen's seat % 2, which sends a win by seat 3 to row 1.
        int[] seats = StaticData.PlayInTeams ? [team, team + 2] : [team];
        var icons = seats.Select(seat => PlayerIcon.Build(seat, compact ? 54 : seats.Length > 1 ? 60 : 70)).ToArray();
        var name = NameText("", out var names, TextStyle.Strong.Sized(23)).Grow();
        // A team's two names may take two lines of the row's height before either is cut short.
        names.Wrap = seats.Length > 1;
        // The hand's points stand beside the name, and the running total has a fixed width so that
        // the bars of all rows end at the same place.
        return Row(18,
                Row(8, icons.Select(icon => icon.Node)),
                Column(6,
                    Row(8, name,
                        Text("", out var hand, TextStyle.Strong.In(Palette.Gold))),
                    Bar(out var bar, team == 0 ? Palette.Gold : Palette.Coral)).Grow(),
                Text("", out var total, TextStyle.Title.Sized(40) with { Shadow = false }, TextAlign.Right).Wide(80))
            .Named($"Team {team}").Padded(20, 0, 24, 0).Tall(compact ? 74 : 100).OnGlass(26)
            .Holding(Layer("Winner").Floating().Outlined(Palette.Gold, 2.5f, 26).Inactive().As(out var outline))
            .Add(new TeamScore
            {
                TeamID = team,
                TeamPlayers = icons,
                Names = names,
                ScoreRoundText = hand,
                ScoreTotalText = total,
                Progress = bar,
                ScoreOutline = outline,
            });
    }
}
