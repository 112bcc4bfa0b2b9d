/*
 * Puts the slams' banners on one canvas and chooses the staging that plays them. Build reads
 * StaticData.animsUpdate once, so a later change of that flag does not swap the staging. Both
 * branches receive the rewind offer's window, add their own visuals to the canvas, and register
 * with scene.Effects the nodes that they animate. The staging they return becomes a component of
 * that same canvas.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>The banners and windows of the slams, for the set of animations in use.</summary>
static class SlamLayout
{
    /// <param name="headlines">The headlines that the slams show over the table.</param>
    public static RectNode Build(MatchScene scene, out SlamStaging staging, out RectNode[] headlines)
    {
        var canvas = ScreenCanvas("Slams", DrawOrder.Slams);
        var offer = RewindOfferLayout.Build(out var window);
        staging = StaticData.animsUpdate
            ? Revealed(canvas, scene, window, out headlines)
            : Older(canvas, scene, window, out headlines);
        return canvas.Holding(offer).With(staging);
    }

    static OlderSlams Older(RectNode canvas, MatchScene scene, CancelRoundWindow window, out RectNode[] headlines)
    {
        canvas.Holding(SlamUI.Build(out var cheer));
        // The cast relies on SlamUI.Build setting textRext to its banner: the property is typed as
        // a plain Node, and one that is not a RectNode would throw here.
        headlines = [(RectNode)cheer.textRext];
        scene.Effects.Add(cheer.textRext);
        return new() { Scene = scene, _cancelRoundWindow = window, testslamUI = cheer };
    }

    static RevealedSlams Revealed(RectNode canvas, MatchScene scene, CancelRoundWindow window, out RectNode[] headlines)
    {
        var (settings, camera) = (RevealAnimations.Shipped, scene.Board.Camera.mainCam);
        canvas.Holding(
            Vignette.Build(Palette.Alert, out var vignette),
            RevealBanner.Build(SlamTexts.LastDomino, Palette.Gold).As(out var lastDomino),
            RevealBanner.Build(SlamTexts.YouWillLose, Palette.Coral, size: 40).As(out var youWillLose));
        headlines = [lastDomino, youWillLose];
        scene.Effects.Add(lastDomino, youWillLose, vignette.Node);
        // The winning tween gets lastDomino. The overlay with youWillLose, the score panel and the
        // vignette goes only to the loss with an offer; the plain loss gets just its config and
        // the camera.
        return new()
        {
            Scene = scene,
            _cancelRoundWindow = window,
            Vignette = vignette.Node.Get<Image>()!,
            DominoWinningAnimScript =
                canvas.Add(new DominoWinningTween { config = settings.Winning, Camera = camera, Banner = lastDomino }),
            DominoLosingAnimScript = canvas.Add(new DominoLosingTween { config = settings.Losing, Camera = camera }),
            DominoLosingRVDAnimScript = canvas.Add(new DominoLosingRVTween
            {
                config = settings.LosingWithOffer,
                Camera = camera,
                Overlay = new(settings.LosingWithOffer, youWillLose, window.ScorePanel, vignette),
            }),
        };
    }
}
