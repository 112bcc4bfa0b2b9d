/*
 * Assembles the search scene's node tree and connects the components that animate it. Build makes
 * one counter label and passes it to the row of each other seat, so that the rows and
 * MultiplayerLoadingScreen write to the same text. The loading screen receives the rows' entries
 * and both status blocks, while the scene controller receives the rows' cards. No row is told its
 * seat number: the order of the array decides it, with seat 1 first.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Multiplayer;

/// <summary>The search scene that goes with the older table: a list that fills seat by seat.</summary>
public static class SearchListLayout
{
    const float RowHeight = 108, CardWidth = 440;

    public static Node Build()
    {
        var counter = Text("", out var count, TextStyle.Heading.In(Palette.Gold)).Sized(120, 44);
        // The array is needed because the seats are read three times below. A lazy query would
        // build new rows each time, and the loading screen would then drive entries that are not
        // in the scene.
        var seats = Enumerable.Range(1, StaticData.playerCount - 1).Select(_ => Seat(count)).ToArray();
        var scene = ScreenCanvas("Search", 0,
                LoadingScreenVisuals.Table(),
                LoadingScreenVisuals.TopBar(),
                Status(MultiplayerTexts.LookingForPlayers, Magnifier(), Dots()).As(out var searching),
                Status(MultiplayerTexts.PlayersFound, Icon(Icons.Check, 96, Palette.Mint), Gap(14)).With(new PunchScaler())
                    .Inactive().As(out var found),
                Column(12,
                    [counter, Slot(PlayerCardLayout.Compact(out _, width: CardWidth)), .. seats.Select(seat => seat.Entry.Node)])
                    .Wide(Metrics.ContentWidth).At(Anchor.Top, 0, -560))
            .With(new MultiplayerLoadingScreen
            {
                OtherPlayerUIs = [.. seats.Select(seat => seat.Entry)],
                LoadingObjectParent = searching,
                PlayersFoundObjectParent = found,
                PlayerCount = count,
            }, out var list)
            .With(new MultiplayerLoadingSceneController
            {
                LoadingScreen = list,
                OpponentInfoDisplays = [.. seats.Select(seat => seat.Card)],
            });
        list.OnPlayersFound.Subscribe(() => SoundManager.Play("match"));
        return scene;
    }

    /// <summary>
    /// Both status blocks stand at the same place, so that swapping which one is active looks like
    /// a change of picture and words.
    /// </summary>
    static RectNode Status(Words words, RectNode picture, RectNode below) =>
        Column(16, new RectNode("Disc", picture).Sized(168).OnGlass(BoxStyle.Round), Text(words, TextStyle.Title), below)
            .Wide(Metrics.ContentWidth).CenteredAt(Anchor.Top, 0, -390);

    /// <summary>The glass circles while its handle keeps pointing down.</summary>
    static RectNode Magnifier() =>
        new RectNode("Orbit", Icon(Icons.Search, 88).CenteredAt(Anchor.Center, 12).With(new Rotator(200)))
        .With(new Rotator(-200));

    static RectNode Dots()
    {
        // The same Box objects are drawn by the nodes and dimmed by LoadingImage. One, two, then
        // three are lit at 0.4 s each, so a round takes 1.2 s.
        Box[] dots = [.. Enumerable.Range(0, 3).Select(_ => new Box(new(Palette.Gold, BoxStyle.Round)))];
        return Row(10, dots.Select(dot => new RectNode("Dot").Sized(14).With(dot))).Snug().With(new LoadingImage(dots));
    }

    static RectNode Slot(params IEnumerable<Node?> content) =>
        new RectNode("Slot", content).Sized(Metrics.ContentWidth, RowHeight).OnGlass(28, 0.45f);

    static (MultiplayerUserUI Entry, PlayerInfoDisplay Card) Seat(Label count)
    {
        var slot = Slot(
            Row(16, Spinner(44), Text(MultiplayerTexts.Searching, TextStyle.Body.In(Palette.Muted))).As(out var loading),
            PlayerCardLayout.Compact(out var card, refreshOnEnable: false, CardWidth).CenteredAt(Anchor.Center, 20).Inactive());
        // The entry sits on the slot, which stays active, and not on either of the two nodes that
        // it switches on and off.
        var entry = slot.Add(new MultiplayerUserUI { LoadingObj = loading, LoadedObj = card.Node, PlayerCount = count });
        // The entry activates the card before it raises OnLoaded, so the animator's pause starts
        // on a card that already shows.
        entry.OnLoaded.Subscribe(card.Node.Add(new MultiplayerPlayerInfoAnimator(slot)).OnLoaded);
        return (entry, card);
    }
}
