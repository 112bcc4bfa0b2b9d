using Dominoes.Game.Match;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Popups;

namespace Dominoes.Game.Tutorial;

/// <summary>
/// A scene's one speech bubble. Its arrow touches a spot on the screen, and its box slides along the arrow as far as it must
/// to stay on the screen.
/// </summary>
public sealed class DialogueComponent : Component, ISpeechBubble
{
    const string FadeId = "FadeDialogue";
    const float AnimationSeconds = 0.25f, HintWidthPercent = 60, ArrowLength = 18;

    /// <summary>How far a box that sticks out of the screen slides back in each frame, as a share of its width.</summary>
    const float PivotNudge = 0.02f;

    /// <summary>How many points of the screen's width a box that sticks out on both sides loses each frame.</summary>
    const float WidthShrink = 15;

    const float LeastPivot = 0.1f, MostPivot = 0.9f;

    Func<Vector2>? positionUpdater;
    bool isTopDialogueArrow;
    float screenWidthPercent;

    public static DialogueComponent? Instance => Held.Value;

    static readonly LiveSlot<DialogueComponent> Held = new();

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
                    BubbleTail(pointsUp: true).As(out var up),
                    BubbleTail().As(out var down))
                .Sized(0).LeftToRight()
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
        this.screenWidthPercent = screenWidthPercent;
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
        float width = Metrics.Width * percent / 100;
        DialoguePopup.Wide(width);
        Log.Debug($"New Width : {width} Screen Width : {Metrics.Width} Screen Width Percent : {percent}");
    }

    /// <summary>
    /// The arrow's tip goes on the point, and the box lies as far to its left as the point lies to the right of the
    /// screen, so that a box narrower than the screen starts out on it.
    /// </summary>
    public void UpdatePosition(Vector2 point)
    {
        RectNode.Pivot = RectNode.Pivot with { X = Clamped(point.X / Screen.Width) };
        Node.ScreenPosition = point;
        ResizeParent();
    }

    /// <summary>Whether the box sticks out of the screen on the left or on the right.</summary>
    public bool IsDialoguePopupPartiallyOffScreen(out bool left, out bool right)
    {
        var box = DialoguePopup.ScreenRect;
        (left, right) = (box.X < 0, box.Right > Screen.Width);
        return left || right;
    }

    /// <summary>
    /// The bubble takes the size of its box and its arrow, and hangs from the arrow's tip: below it with the up arrow,
    /// above it with the down arrow.
    /// </summary>
    public void ResizeParent()
    {
        Layout.Flush();
        bool top = isTopDialogueArrow;
        float pivot = RectNode.Pivot.X;
        RectNode.Pivot = new(pivot, top ? 1 : 0);
        RectNode.SizeDelta = new(DialoguePopup.Width, DialoguePopup.Height + ArrowLength);
        DialoguePopup.At(top ? Anchor.Bottom : Anchor.Top);
        UpArrow.CenteredAt(new(pivot, 1), 0, 8 - ArrowLength);
        DownArrow.CenteredAt(new(pivot, 0), 0, ArrowLength - 8);
        (UpArrow.Active, DownArrow.Active) = (top, !top);
        Layout.Flush();
    }

    /// <summary>Returns the pop-in, so that a caller can delay it.</summary>
    public Tween ShowDialogue()
    {
        Tween.KillById(FadeId);
        Node.KillTweens();
        (Node.LocalScale, Group.Alpha) = (Vector3.Zero, 1);
        return Node.TweenScale(1, AnimationSeconds);
    }

    public void ShowHint(string text, Vector2 screenPosition)
    {
        Setup(text, isTopDialogueArrow: false, HintWidthPercent, screenPosition.X, screenPosition.Y);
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

    protected override void OnCreated() => Held.Set(this);

    /// <summary>
    /// Keeps the arrow on the straight part of the box's edge, clear of its rounded corners, and the box from hanging
    /// all to one side of it.
    /// </summary>
    float Clamped(float pivot)
    {
        float corner = Math.Min(0.5f, (Popups.BubbleCorner + Popups.TailWidth / 2) / Math.Max(1, DialoguePopup.Width));
        return Math.Clamp(pivot, Math.Max(LeastPivot, corner), Math.Min(MostPivot, 1 - corner));
    }

    /// <summary>
    /// Follows the spot, and slides a box that sticks out back onto the screen a little each frame; one that sticks
    /// out on both sides narrows instead.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (positionUpdater is { } updater)
            UpdatePosition(updater());
        else
            ResizeParent();

        IsDialoguePopupPartiallyOffScreen(out bool left, out bool right);
        float pivot = RectNode.Pivot.X;
        if (left)
        {
            pivot -= PivotNudge;
            if (right)
                SetDialoguePopupWidth(screenWidthPercent -= WidthShrink);
        }
        else if (right)
        {
            pivot += PivotNudge;
        }

        pivot = Clamped(pivot);
        if (pivot != RectNode.Pivot.X)
        {
            RectNode.Pivot = RectNode.Pivot with { X = pivot };
            ResizeParent();
        }
    }
}
