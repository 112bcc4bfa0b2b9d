using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Both game scenes: the table, what is staged over it, and the match that conducts them.</summary>
public static class GameSceneLayout
{
    /// <summary>
    /// The art that the table shows in its first frames or at its first turns: its buttons, the players' seats, the
    /// emoji and the lights of a good move, read ahead while the match is found.
    /// </summary>
    public static IEnumerable<Sprite> Art() =>
    [
        Icons.Boneyard, Icons.User, Icons.Smile, Icons.Video, Icons.LuckyDraw, Icons.Redraw, Icons.Spy, Icons.Lock,
        Icons.Unlock, Icons.Menu, Icons.Close, Icons.Check, Icons.ChevronRight, Icons.Blocked, FxArt.Rays, FxArt.Puff,
        FxArt.Ring, FxArt.Sparkle, FxArt.Vignette, FxArt.Shine, Widgets.Art.CoinStacks[0], .. Widgets.Art.Emoji,
    ];

    public static Node Build(bool newerScene)
    {
        var boosterTitles = new TextSizeGroup();
        var table = TableLayout.Build(newerScene, BoosterOfferLayout.Redraw(boosterTitles, out var redraw),
            BoosterOfferLayout.LuckyDraw(boosterTitles, out var luckyDraw), out var scene);

        GiveWayToBubble(scene);
        var spy = SocialLayout.Furnish(scene.Places, scene, newerScene);
        var root = new Node("Match",
            table,
            SlamLayout.Build(scene, out var slams, out var headlines),
            EndScreensLayout.Build(scene, newerScene, out var endScreens),
            TutorialLayout.Build(scene, out var tutorial),
            DialogueComponent.Build(out var bubble),
            Canvas.Create("Cover", SortingLayer.Popup, DrawOrder.Cover)
                .Holding(LoadingCover.Build(out var cover), RatingLayout.Build(out var rating)));

        GiveWayToHeadlines(table, scene, headlines);
        GiveWayToPopups(bubble);
        return root.With(scene, new GameManager
        {
            BoardView = scene.Board,
            HandsView = scene.Hands,
            BoneyardView = scene.Boneyard,
            Hud = scene.Hud,
            EndScreens = endScreens,
            Pacing = MultiplayerController.Instance,
            RedrawOffer = redraw,
            LuckyDrawOffer = luckyDraw,
            Cover = cover,
            Rating = rating,
            LastTileStaging = slams,
            Tutorial = tutorial,
            Spy = spy,
            Bubble = bubble,
        });
    }

    /// <summary>A booster's first-use hint hangs over the help banner and the social buttons.</summary>
    static void GiveWayToBubble(MatchScene scene)
    {
        var help = scene.Hud.Help;
        help.Node.Add(new GivesWayToBubble { Group = help.Node.Add(new CanvasGroup()), Area = help.shadow.RectNode });
        var buttons = scene.Places.Buttons;
        buttons.Add(new GivesWayToBubble { Group = buttons.Add(new CanvasGroup()) });
    }

    /// <summary>The tutorial's bubble goes while a popup, such as the one that offers to skip, lies over it.</summary>
    static void GiveWayToPopups(DialogueComponent bubble)
    {
        var canvas = bubble.Node.Parent!;
        canvas.Add(new GivesWayToBubble
        {
            Group = canvas.Get<CanvasGroup>()!,
            Area = bubble.DialoguePopup,
            IsCovered = PopupView.AnyCovers,
        });
    }

    /// <summary>
    /// A seat's emoji, the stock's counter and the top seat's card make room for a slam's headline rather than peeking
    /// out from under it. The counter also gives way to the boneyard's panel, which shows the same count, and so do the
    /// emoji and the other seats' cards that the panel reaches while the player draws: it rests over the top hand.
    /// </summary>
    static void GiveWayToHeadlines(Node table, MatchScene scene, RectNode[] headlines)
    {
        // Asked by each of them in every frame, so it makes no closure.
        bool IsCovered(Rect area)
        {
            foreach (var headline in headlines)
            {
                if (headline.IsActiveInTree && headline.ScreenRect.Overlaps(area))
                    return true;
            }
            return false;
        }

        var panel = scene.Boneyard.Panel;
        bool IsCoveredOrUnderPanel(Rect area) => IsCovered(area) || panel.IsActiveInTree && panel.ScreenRect.Overlaps(area);
        foreach (var emoji in table.GetAllInChildren<EmojiBubble>())
            GiveWay(emoji.Node, emoji.emojiImg.RectNode, IsCoveredOrUnderPanel);
        GiveWay(scene.Boneyard.Stock, null, IsCoveredOrUnderPanel);

        // The top seat's name stands beside its card, under the same headline.
        var top = scene.Places.Top;
        var name = top.GetInChildren<SeatName>()?.RectNode;
        GiveWay(top, null, card => IsCoveredOrUnderPanel(card) || name is not null && IsCoveredOrUnderPanel(name.ScreenRect));
        foreach (var side in scene.Places.Seats.Skip(1).Where(seat => seat != top))
            GiveWay(side, null, card => panel.IsActiveInTree && panel.ScreenRect.Overlaps(card));
    }

    static void GiveWay(Node part, RectNode? area, Func<Rect, bool> isCovered) => part.Add(new GivesWayToBubble
    {
        Group = part.Get<CanvasGroup>() ?? part.Add(new CanvasGroup()),
        Area = area,
        IsCovered = isCovered,
    });
}
