using System.Collections;
using Dominoes.Game.Match;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>
/// The help banner. Messages take turns. In the newer scene one that is waiting cuts short the one that shows; in the
/// older one only a message asked for after it began showing does.
/// </summary>
public sealed class TextHelp : Component, IMatchView
{
    const float animDuration = 0.5f;
    const float minHoldDuration = 0.5f;
    const float holdDuration = 2;
    const float extraLongHoldDuration = 4;

    /// <summary>How far below its place the banner, with its text in it, starts its rise.</summary>
    const float textHiddenY = -24;

    /// <summary>A message longer than this takes the smaller type.</summary>
    const int ShortMessage = 24;

    const float MostWidth = 288;
    const float Padding = 18;

    /// <summary>The gold line under the text, and the gap between them: the text keeps clear of it.</summary>
    const float LineRoom = 8;

    static readonly KeyCurve smoothInSmoothOut = KeyCurve.EaseInOut();

    readonly Queue<(string Text, bool ExtraLong)> _pendingMsgs = [];

    bool newRequest;
    GameManager? match;

    public required bool NewerScene { get; init; }

    /// <summary>The backdrop, which holds the line and the text.</summary>
    public required CanvasGroup shadow { get; init; }

    public required RectNode line { get; init; }
    public required Label mainText { get; init; }

    public bool isDisplaying => shadow.Node.Active;

    /// <summary>Raised once a message has taken its room, and once the banner has gone.</summary>
    public Signal Changed { get; } = new();

    /// <summary>
    /// Where the banner stands with its message, in screen pixels, wherever its slide has it now; none while it is hidden.
    /// </summary>
    public Rect? Room
    {
        get
        {
            if (!isDisplaying)
                return null;

            Layout.Flush();
            var banner = shadow.RectNode;
            return banner.ScreenRect with { Y = banner.ScreenRect.Y - banner.AnchoredPosition.Y * Screen.Height / Metrics.Height };
        }
    }

    public void Show(GameManager match) => this.match = match;

    /// <summary>
    /// The banner stands on the node's place and grows upwards. Its text rides inside it, so that no frame shows a pill
    /// without its words or words cut by the pill's edge.
    /// </summary>
    public static RectNode Build(bool newerScene, out TextHelp help) =>
        new RectNode("Help",
            new RectNode("Banner",
                new RectNode("Line").DockBottom(2, gap: 5, margin: 28).With(new Box { Color = Palette.Gold.WithAlpha(0.7f) })
                    .As(out var line),
                Layer("Text").Stretch(Padding, 0, Padding, LineRoom).With(new Label { Weight = FontWeight.ExtraBold }, out var text))
                .At(Anchor.Bottom).OnGlass(newerScene ? 24 : 8, 0.8f).Inactive().With(new CanvasGroup(), out var shadow))
        .Sized(0).With(new Sorting(SortingLayer.Interface, DrawOrder.Messages))
        .With(new TextHelp { shadow = shadow, line = line, mainText = text, NewerScene = newerScene }, out help);

    /// <summary>Nothing is shown during the tutorial, then or later.</summary>
    public void DisplayMsg(string msg, bool extraLong = false)
    {
        if (match is { IsTutorialActive: true })
            return;

        _pendingMsgs.Enqueue((msg, extraLong));
        newRequest = true;
        if (!isDisplaying)
            StartRoutine(ShowMessages());
    }

    protected override void OnDisabled()
    {
        shadow.Node.Active = false;
        Changed.Raise();
    }

    IEnumerator ShowMessages()
    {
        shadow.Node.Active = true;
        while (_pendingMsgs.TryDequeue(out var message))
        {
            newRequest = false;
            Fit(message.Text);
            Pose(0);
            Changed.Raise();
            yield return Slide(0, 1).Ended();
            yield return Delay(minHoldDuration);

            float end = Time.UnscaledNow + holdDuration + (message.ExtraLong ? extraLongHoldDuration : 0);
            yield return Until(() => (NewerScene ? _pendingMsgs.Count > 0 : newRequest) || Time.UnscaledNow >= end);
            yield return Slide(1, 0).Ended();
        }

        shadow.Node.Active = false;
        Changed.Raise();
    }

    void Fit(string text)
    {
        (mainText.Text, mainText.FontSize) = (text, text.Length > ShortMessage ? 17 : 21);
        shadow.RectNode.Width = MathF.Min(mainText.PreferredWidth + 3 * Padding, MostWidth);
        shadow.RectNode.Height = MathF.Max(48, mainText.PreferredHeight + Padding + LineRoom);
    }

    Tween Slide(float from, float to) => Tween.Float(from, to, animDuration, Pose).WithEase(smoothInSmoothOut).OwnedBy(this);

    void Pose(float shown)
    {
        shadow.Alpha = shown;
        line.LocalScale = new(shown, 1, 1);
        shadow.RectNode.AnchoredPosition = new(0, textHiddenY * (1 - shown));
    }
}
