namespace Dominoes.Game.Widgets;

/// <summary>
/// The parts of a popup, and its way in and out: it arrives with an overshoot and leaves faster than it came. A popup
/// in front of another hides the panel behind it until it goes, and the dim behind it too while its own dims as much, so
/// that one card reads at a time over one dim.
/// </summary>
public sealed class PopupView : Component
{
    const float OpenSeconds = 0.32f, CloseSeconds = 0.14f;
    const float SmallScale = 0.8f;
    const float HiddenScale = 0.05f;

    // The popups on show, in the order they came.
    static readonly List<PopupView> shown = [];

    Tween? motion;
    bool onShow;

    public required RectNode Panel { get; init; }

    public required Box Surface { get; init; }
    public required Box Dim { get; init; }

    /// <summary>Holds the dim: hidden while the popup in front dims the screen as much.</summary>
    public required CanvasGroup DimRoom { get; init; }
    public required CanvasGroup Group { get; init; }

    /// <summary>Holds the panel: hidden while another popup is in front.</summary>
    public required CanvasGroup Room { get; init; }
    public required Label Title { get; init; }
    public required Button CloseButton { get; init; }

    public bool OpensWhenEnabled { get; set; } = true;

    /// <summary>Whether the panel of a popup on show, and not faded out by its owner, lies over a part of the screen.</summary>
    /// <summary>Asked in every frame, so it makes no closure.</summary>
    public static bool AnyCovers(Rect screenRect)
    {
        foreach (var popup in shown)
        {
            if (popup.Panel.ScreenRect.Overlaps(screenRect) && !popup.IsFadedOut())
                return true;
        }
        return false;
    }

    /// <summary>Where the panel stands on the screen once it has grown in, whatever its scale now.</summary>
    public Rect OpenScreenRect
    {
        get
        {
            Layout.Flush();
            var area = (RectNode)Panel.Parent!;
            float toScreen = area.ScreenRect.Width / MathF.Max(area.Rect.Width, 1);
            var min = area.ScreenRect.Min + (Panel.LocalPosition.XY() + Panel.Rect.Min - area.Rect.Min) * toScreen;
            return new(min, Panel.Rect.Size * toScreen);
        }
    }

    // Windows fade through a group of their own above the popup's.
    bool IsFadedOut()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true } group && (!group.Visible || group.Alpha <= 0))
                return true;
        }

        return false;
    }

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

        motion = AsOne(sequence);
    }

    /// <summary>Fades the popup out, deactivates it and then calls back. It takes no input meanwhile.</summary>
    public void Close(Action? then = null)
    {
        if (!Group.Interactable)
            return;
        motion?.Kill();
        Group.Interactable = false;
        motion = AsOne(Tween.Float(Group.Alpha, 0, CloseSeconds, t => Pose(t, float.Lerp(0.92f, 1, t)))
            .WithEase(Ease.InQuad).Unscaled().OwnedBy(this)
            .OnComplete(() =>
            {
                Node.Active = false;
                then?.Invoke();
            }));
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
        Room.Visible = DimRoom.Visible = true;
        motion?.Kill();
        Group.Interactable = true;
        if (motion is not null)
            Pose(1, 1);
    }

    // Owners show and hide popups in their own ways: by switching them, fading them or scaling their panels. A popup is
    // on show while its panel can be seen and it takes input. The one in front is drawn over the others: on the highest
    // layer and order, and among popups that share those, the one that came on show last.
    protected override void OnUpdate()
    {
        bool now = Panel.IsActiveInTree && Group.Interactable && Group.Alpha > 0 && Panel.LocalScale.X > HiddenScale
            && !IsFadedOut();
        if (now != onShow)
        {
            onShow = now;
            shown.Remove(this);
            if (now)
                shown.Add(this);
        }

        var front = Front();
        bool behind = onShow && front is not null && front != this && !Holds(Room.Node, front.Node)
            && !Holds(front.Room.Node, Node);
        Room.Visible = !behind;
        DimRoom.Visible = !behind || front!.DimStrength < DimStrength;
    }

    static PopupView? Front()
    {
        PopupView? front = null;
        var rank = (Layer: SortingLayer.Background, Order: int.MinValue);
        foreach (var popup in shown)
        {
            var at = popup.SortingInForce();
            if (front is null || at.Layer > rank.Layer || (at.Layer == rank.Layer && at.Order >= rank.Order))
                (front, rank) = (popup, at);
        }

        return front;
    }

    // The nearest sorting above decides, as it does for drawing; outside any, a node is drawn in the world.
    (SortingLayer Layer, int Order) SortingInForce()
    {
        for (Node? node = Node; node is not null; node = node.Parent)
        {
            if (node.Get<Sorting>() is { IsActiveAndEnabled: true } sorting)
                return (sorting.Layer, sorting.Order);
        }

        return (SortingLayer.World, 0);
    }

    float DimStrength => Dim.IsActiveAndEnabled ? Dim.Alpha * Group.Alpha : 0;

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
        motion = AsOne(Tween.Progress(OpenSeconds, t => Pose(t * 2.5f, float.Lerp(SmallScale, 1, Ease.OutBack.Evaluate(t))))
            .Unscaled().OwnedBy(this));
    }

    // The panel only scales and fades while it comes and goes: its parts are drawn as they stand once it is done.
    Tween AsOne(Tween motion) => motion.DrawingAsOne(Panel);

    void Pose(float alpha, float scale) => (Group.Alpha, Panel.LocalScale) = (Maths.Clamp01(alpha), new(scale));
}
