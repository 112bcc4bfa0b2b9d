namespace Dominoes.Game.Widgets;

/// <summary>
/// The parts of a popup, and its way in and out: it arrives with an overshoot and leaves faster than it came. A popup
/// opened over another hides the panel behind it until it goes, so that one card reads at a time.
/// </summary>
public sealed class PopupView : Component
{
    const float OpenSeconds = 0.32f, CloseSeconds = 0.14f;
    const float SmallScale = 0.8f;
    const float HiddenScale = 0.05f;

    // The popups on show, the one in front last.
    static readonly List<PopupView> shown = [];

    Tween? motion;
    bool onShow;

    public required RectNode Panel { get; init; }
    public required Box Surface { get; init; }
    public required Box Dim { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>Holds the panel: hidden while another popup is in front.</summary>
    public required CanvasGroup Room { get; init; }
    public required Label Title { get; init; }
    public required Button CloseButton { get; init; }

    public bool OpensWhenEnabled { get; set; } = true;

    /// <summary>Shows the popup, also while it is still closing.</summary>
    public void Open()
    {
        Node.Active = true;
        PopIn();
    }

    /// <summary>Shows the popup with the entrance its screen asks for, in place of the usual one.</summary>
    public void Open(PopupEntrance entrance)
    {
        Node.Active = true;
        motion?.Kill();
        Group.Interactable = true;
        Pose(entrance.FadeSeconds > 0 ? 0 : 1, entrance.ScaleFrom);
        var sequence = Tween.Sequence().Unscaled().OwnedBy(this)
            .Append(Panel.TweenScale(1, entrance.ScaleSeconds).WithEase(entrance.ScaleEase))
            .Join(Tween.Float(Group.Alpha, 1, entrance.FadeSeconds, alpha => Group.Alpha = alpha).WithEase(entrance.FadeEase));
        if (entrance.DimAlpha is { } dim)
        {
            Dim.Alpha = 0;
            sequence.Join(Tween.Float(0, dim, entrance.DimSeconds, alpha => Dim.Alpha = alpha).WithEase(entrance.DimEase));
        }

        motion = sequence;
    }

    /// <summary>Fades the popup out, deactivates it and then calls back. It takes no input meanwhile.</summary>
    public void Close(Action? then = null)
    {
        if (!Group.Interactable)
            return;
        motion?.Kill();
        Group.Interactable = false;
        motion = Tween.Float(Group.Alpha, 0, CloseSeconds, t => Pose(t, float.Lerp(0.92f, 1, t)))
            .WithEase(Ease.InQuad).Unscaled().OwnedBy(this)
            .OnComplete(() =>
            {
                Node.Active = false;
                then?.Invoke();
            });
    }

    protected override void OnEnabled()
    {
        if (OpensWhenEnabled)
            PopIn();
    }

    protected override void OnDisabled()
    {
        shown.Remove(this);
        onShow = false;
        Room.Visible = true;
        motion?.Kill();
        Group.Interactable = true;
        if (motion is not null)
            Pose(1, 1);
    }

    // Owners show and hide popups in their own ways: by switching them, fading them or scaling their panels. A popup is
    // on show while its panel can be seen and it takes input; the one that came on show last is in front.
    protected override void OnUpdate()
    {
        bool now = Panel.IsActiveInTree && Group.Interactable && Group.Alpha > 0 && Panel.LocalScale.X > HiddenScale;
        if (now != onShow)
        {
            onShow = now;
            shown.Remove(this);
            if (now)
                shown.Add(this);
        }

        var front = shown.LastOrDefault();
        Room.Visible = !onShow || front is null || front == this || Holds(Room.Node, front.Node) || Holds(front.Room.Node, Node);
    }

    // A popup that lives inside another's panel shows only while that panel does, so neither hides the other.
    static bool Holds(Node outer, Node inner)
    {
        for (Node? node = inner; node is not null; node = node.Parent)
        {
            if (node == outer)
                return true;
        }

        return false;
    }

    void PopIn()
    {
        motion?.Kill();
        Group.Interactable = true;
        Pose(0, SmallScale);
        motion = Tween.Progress(OpenSeconds, t => Pose(t * 2.5f, float.Lerp(SmallScale, 1, Ease.OutBack.Evaluate(t))))
            .Unscaled().OwnedBy(this);
    }

    void Pose(float alpha, float scale) => (Group.Alpha, Panel.LocalScale) = (Maths.Clamp01(alpha), new(scale));
}
