using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>A colour that closes in from the edges of the screen.</summary>
static class Vignette
{
    const float Faintest = 0.1f, Strongest = 0.5f, BreathDuration = 3;

    /// <summary>It starts hidden.</summary>
    public static RectNode Build(Color color, out CanvasGroup group) =>
        Layer("Vignette").With(new Image(FxArt.Vignette) { Fit = ImageFit.Stretch, Color = color })
            .With(new CanvasGroup(), out group).Inactive();

    /// <summary>Shows a vignette, and lets it swell and ebb until its tweens are killed.</summary>
    public static void Breathe(CanvasGroup vignette)
    {
        (vignette.Alpha, vignette.Node.Active) = (Faintest, true);
        vignette.TweenAlpha(Strongest, BreathDuration).WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.PingPong);
    }
}
