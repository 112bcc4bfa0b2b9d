using System.Collections;

namespace Dominoes.Game.Live;

/// <summary>A toast that rises to the middle of the screen, drifts, and leaves through the top.</summary>
public sealed class ErrorMsg(Label msg) : Component
{
    const float SlideRate = 4, DriftRate = 0.3f, Drift = 10;
    const float HalfScreen = Metrics.Height / 2;

    static readonly KeyCurve pathAC = new(new(0, 0, 2, 2), new(1, 1));

    public static ErrorMsg Build()
    {
        var surface = new BoxStyle(Theme.Deep, 24)
        {
            Border = Palette.Gold,
            BorderWidth = 2,
            Shadow = Palette.Shadow,
            ShadowBlur = 12,
            ShadowDrop = 8,
        };
        Column(0, Paragraph("", out var label, TextStyle.Strong.Sized(23)))
            .Named("Toast").Padded(28, 22).Wide(Metrics.ContentWidth)
            .With(new Box(surface), new Sorting(SortingLayer.Overlay)).With(new ErrorMsg(label), out var toast);
        return toast;
    }

    public void Initialize(Words text)
    {
        text.ShowOn(msg);
        StartRoutine(Slide());
    }

    public void InitializeForCongrats(string teamName) => Initialize(LiveTexts.Accepted.With("team", teamName));

    IEnumerator Slide()
    {
        yield return Move(SlideRate, t => HalfScreen * (pathAC.Evaluate(t) - 1) - Drift);
        yield return Move(DriftRate, t => Drift * (2 * t - 1));
        yield return Move(SlideRate, t => HalfScreen * (1 - pathAC.Evaluate(1 - t)) + Drift);
        Node.Destroy();
    }

    IEnumerator Move(float rate, Func<float, float> height)
    {
        for (float t = 0; t < 1; t += rate * Time.Delta)
        {
            RectNode.AnchoredPosition = new(0, height(t));
            yield return null;
        }
    }
}
