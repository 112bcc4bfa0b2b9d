using Dominoes.Game.Match;

namespace Dominoes.Game.Tutorial;

/// <summary>
/// A scene's one speech bubble. Its arrow touches a spot on the screen, and its box slides along the arrow as far as it must
/// to stay on the screen.
/// </summary>
public sealed class DialogueComponent : Component, ISpeechBubble
{
    const string FadeId = "FadeDialogue";
    const float AnimationSeconds = 0.25f, HintWidthPercent = 60, ArrowLength = 18, ScreenMargin = 8, CornerRoom = 38;

    Func<Vector2>? positionUpdater;
    Vector2 spot;
    bool isTopDialogueArrow;

    public static DialogueComponent? Instance { get => field.IfAlive; private set; }

    public required RectNode DialoguePopup { get; init; }
    public required Label DialogueText { get; init; }
    public required RectNode UpArrow { get; init; }
    public required RectNode DownArrow { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>A canvas of its own, above the table and its dimming.</summary>
    public static RectNode Build(out DialogueComponent bubble, SortingLayer layer = SortingLayer.Foreground, int order = 50) =>
        Canvas.Create("Dialogue", layer, order).With(new CanvasGroup(), new DialogueUiWindow()).Holding(
            new RectNode("SpeechBubble",
                    SpeechBubble("", out var text).As(out var box),
                    BubbleTail(pointsUp: true).CenteredAt(Anchor.Center, 0, 8 - ArrowLength).As(out var up),
                    BubbleTail().CenteredAt(Anchor.Center, 0, ArrowLength - 8).As(out var down))
                .Sized(0)
                .With(new CanvasGroup { Alpha = 0 }, out var group)
                .With(new DialogueComponent
                {
                    DialoguePopup = box,
                    DialogueText = text,
                    UpArrow = up,
                    DownArrow = down,
                    Group = group,
                }, out bubble));

    /// <summary>Points at a fixed screen point, unless an earlier spot is still being followed.</summary>
    public void Setup(string text, bool isTopDialogueArrow, float screenWidthPercent, float x, float y)
    {
        (DialogueText.Text, this.isTopDialogueArrow) = (text, isTopDialogueArrow);
        SetDialoguePopupWidth(screenWidthPercent);
        UpdatePosition(new(x, y));
    }

    /// <summary>Follows a screen point until the bubble is hidden or faded out.</summary>
    public void Setup(string text, bool isTopDialogueArrow, float screenWidthPercent, Func<Vector2> positionUpdater)
    {
        var now = (this.positionUpdater = positionUpdater)();
        Setup(text, isTopDialogueArrow, screenWidthPercent, now.X, now.Y);
    }

    public void SetDialoguePopupWidth(float percent)
    {
        float width = MathF.Min(Metrics.Width * percent / 100, Metrics.Width - 2 * ScreenMargin);
        DialoguePopup.Wide(width);
        Log.Debug($"New Width : {width} Screen Width : {Metrics.Width} Screen Width Percent : {percent}");
    }

    public void UpdatePosition(Vector2 point)
    {
        Node.ScreenPosition = spot = point;
        (UpArrow.Active, DownArrow.Active) = (isTopDialogueArrow, !isTopDialogueArrow);

        // The further right the spot, the more of the box lies to its left; the arrow never reaches a rounded corner.
        float least = Math.Clamp(CornerRoom / DialoguePopup.Width, 0.1f, 0.5f);
        float share = Math.Clamp(spot.X / Screen.Width, least, 1 - least);
        DialoguePopup.Pivot = new(share, isTopDialogueArrow ? 1 : 0);
        DialoguePopup.AnchoredPosition = new(0, isTopDialogueArrow ? -ArrowLength : ArrowLength);
    }

    /// <summary>Returns the pop-in, so that a caller can delay it.</summary>
    public Tween ShowDialogue()
    {
        Tween.KillById(FadeId);
        Node.KillTweens();
        (Node.LocalScale, Group.Alpha) = (Vector3.Zero, 1);
        return Node.TweenScale(1, AnimationSeconds);
    }

    public void ShowHint(string text, Vector2 screenPosition, bool below)
    {
        Setup(text, isTopDialogueArrow: below, HintWidthPercent, screenPosition.X, screenPosition.Y);
        ShowDialogue();
    }

    /// <summary>Whether the bubble shows and its box lies over a part of the screen.</summary>
    public bool Covers(Rect screenRect) =>
        Group.Alpha > 0 && Node.IsActiveInTree && DialoguePopup.ScreenRect.Overlaps(screenRect);

    public void HideDialogue()
    {
        Tween.KillById(FadeId);
        (Group.Alpha, positionUpdater) = (0, null);
    }

    public void FadeDialogue(float target)
    {
        Tween.KillById(FadeId);
        Group.TweenAlpha(target, AnimationSeconds).WithId(FadeId);
        if (target == 0)
            positionUpdater = null;
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnLateUpdate()
    {
        if (positionUpdater?.Invoke() is { } point && point != spot)
            UpdatePosition(point);
    }
}
