namespace Dominoes.Game.Tutorial;

/// <summary>The pointing hand, which hovers over the tile to play.</summary>
public sealed class TutoHand : Component
{
    const string MoveId = "TutoHandMove";
    const float StopSeconds = 0.25f, RestSeconds = 0.25f, ReachSeconds = 1;

    // Near the screen's right edge the wrist swings to the left, to stay in sight.
    const float RightEdge = 0.8f, LeanAtEdge = -40;

    static readonly Vector2 Withdrawn = new(22, -30);

    Func<Vector2>? m_PositionGetter;
    Tween? fade;

    public required Image HandImage { get; init; }

    /// <summary>Fades the whole hand, while the picture's own alpha pulses with its movement.</summary>
    public required CanvasGroup Group { get; init; }

    public static RectNode Build(out TutoHand hand) =>
        new RectNode("TutoHand", Illustration(Art.PointingHand, 132, 154).Pivoted(Art.FingerTip).Ref(out Image image))
            .Sized(0).LeftToRight().Inactive()
            .With(new CanvasGroup { Alpha = 0 }, out var group)
            .With(new TutoHand { HandImage = image, Group = group }, out hand);

    /// <summary>Shows the hand, which follows a screen point until it is hidden.</summary>
    public void Play(Func<Vector2> positionGetter, float fadeDuration)
    {
        Tween.KillById(MoveId);
        Toggle(true, fadeDuration);
        Node.ScreenPosition = (m_PositionGetter = positionGetter)();
        Node.Rotated(Node.ScreenPosition.X > Screen.Width * RightEdge ? LeanAtEdge : 0);

        var picture = HandImage.RectNode.Scaled(0.5f).Rotated(0);
        (picture.AnchoredPosition, HandImage.Alpha) = (Withdrawn, 0.15f);
        Tween.Sequence().WithId(MoveId).OwnedBy(this).WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.PingPong)
            .AppendInterval(RestSeconds)
            .Append(picture.TweenScale(0.75f, ReachSeconds))
            .Join(picture.TweenAnchoredX(0, ReachSeconds))
            .Join(picture.TweenLocalRotation(new Vector3(0, 0, 10), ReachSeconds))
            .Join(HandImage.TweenAlpha(1, ReachSeconds))
            .AppendInterval(RestSeconds);
    }

    public void Stop() => Toggle(false, StopSeconds);

    protected override void OnLateUpdate()
    {
        if (m_PositionGetter is not null)
            Node.ScreenPosition = m_PositionGetter();
    }

    void Toggle(bool state, float fadeDuration)
    {
        // A fade-out left running would switch off a hand that has been shown again meanwhile.
        fade?.Kill();
        fade = Group.TweenAlpha(state ? 1 : 0, fadeDuration);
        if (state)
        {
            Node.Active = true;
            return;
        }

        m_PositionGetter = null;
        fade.OnComplete(() =>
        {
            Tween.KillById(MoveId);
            Node.Active = false;
        });
    }
}
