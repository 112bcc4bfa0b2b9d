using Dominoes.Game.Match;
using Dominoes.Game.Social;
using Dominoes.Game.Tutorial;

namespace Dominoes.Game.Board;

/// <summary>Both game scenes: the table, what is staged over it, and the match that conducts them.</summary>
public static class GameSceneLayout
{
    public static Node Build(bool newerScene)
    {
        var table = TableLayout.Build(newerScene,
            BoosterOfferLayout.Redraw(out var redraw), BoosterOfferLayout.LuckyDraw(out var luckyDraw), out var scene);

        var root = new Node("Match",
            table,
            SlamLayout.Build(scene, out var slams),
            EndScreensLayout.Build(scene, newerScene, out var endScreens),
            TutorialLayout.Build(scene, out var tutorial),
            DialogueComponent.Build(out var bubble),
            Canvas.Create("Cover", SortingLayer.Popup, DrawOrder.Cover)
                .Holding(LoadingCover.Build(out var cover), RatingLayout.Build(out var rating)));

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
            Spy = SocialLayout.Furnish(scene.Places, newerScene),
            Bubble = bubble,
        });
    }
}
