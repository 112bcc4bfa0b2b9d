using System.Collections;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

/// <summary>
/// A toast that rises to just above the footer, drifts, and leaves through the top. It rests where menus keep no
/// controls, rather than over the form or list that it is about; over a match, which keeps the player's hand there, it
/// comes down from the top instead and rests below the top bar.
/// </summary>
public sealed class ErrorMsg(Label msg) : Component
{
    const float SlideRate = 4, DriftRate = 0.3f, Drift = 10;
    const float HalfScreen = Metrics.Height / 2;

    /// <summary>The height of its middle above the bottom of the content: clear of the footer or the bottom pills.</summary>
    const float RestAboveBottom = 176;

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

    /// <param name="belowTop">Where its top rests below the top of the content, in place of above the footer.</param>
    public void Initialize(Words text, float? belowTop = null)
    {
        text.ShowOn(msg);
        StartRoutine(Slide(belowTop));
    }

    public void InitializeForCongrats(string teamName) => Initialize(LiveTexts.Accepted.WithName("team", teamName));

    IEnumerator Slide(float? belowTop)
    {
        // Below the top, where it rests depends on its own height, which is known once it has been laid out.
        Func<float> rest = belowTop is { } room ? () => TopRestingHeight(room) : RestingHeight;
        float gone = HalfScreen + RestAboveBottom, from = belowTop is null ? -HalfScreen : gone;
        yield return Move(SlideRate, t => from + (rest() - Drift - from) * pathAC.Evaluate(t));
        yield return Move(DriftRate, t => rest() + Drift * (2 * t - 1));
        yield return Move(SlideRate, t => rest() + Drift + (gone - rest()) * (1 - pathAC.Evaluate(1 - t)));
        Node.Destroy();
    }

    /// <summary>Its middle's height above the screen's, over the footer and any banner ad below it.</summary>
    static float RestingHeight()
    {
        float unitsPerPixel = Metrics.Width / Screen.Width;
        return (ContentArea.Now().Y - Screen.Center.Y) * unitsPerPixel + RestAboveBottom;
    }

    /// <summary>Its middle's height above the screen's, with its top <paramref name="belowTop"/> below the content's.</summary>
    float TopRestingHeight(float belowTop)
    {
        float unitsPerPixel = Metrics.Width / Screen.Width;
        return (ContentArea.Now().Top - Screen.Center.Y) * unitsPerPixel - belowTop - RectNode.Height / 2;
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
