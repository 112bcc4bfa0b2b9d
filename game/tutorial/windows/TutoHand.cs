using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;

namespace Dominoes.Game.Tutorial;

/// <summary>The pointing hand, which hovers over the tile to play.</summary>
public sealed class TutoHand : Component
{
    const string MoveId = "TutoHandMove";
    const float StopSeconds = 0.25f, RestSeconds = 0.25f, ReachSeconds = 1;

    /// <summary>The hand lies on its side, pointing at the tile from the side of the screen's middle.</summary>
    const float OnItsSide = 90;

    static readonly Vector2 Withdrawn = new(22, -30);

    // The picture's pose at the start of its reach and at its end: where its finger tip is, its scale and its turn.
    static readonly (Vector2 At, float Scale, float Degrees) Start = (Withdrawn, 0.5f, 0), Reached = (new(0, Withdrawn.Y), 0.75f, 10);

    Func<Rect>? m_PositionGetter;
    bool fromTheLeft;
    Tween? fade;

    public required Image HandImage { get; init; }

    /// <summary>The screen rectangle of the tile pointed at, while the hand is shown.</summary>
    public Rect? Pointed => m_PositionGetter?.Invoke();

    /// <summary>Fades the whole hand, while the picture's own alpha pulses with its movement.</summary>
    public required CanvasGroup Group { get; init; }

    public static RectNode Build(out TutoHand hand) =>
        new RectNode("TutoHand", Illustration(Art.PointingHand, 132, 154).Pivoted(Art.FingerTip).Ref(out Image image))
            .Sized(0).LeftToRight().Inactive()
            .With(new CanvasGroup { Alpha = 0 }, out var group)
            .With(new TutoHand { HandImage = image, Group = group }, out hand);

    /// <summary>
    /// Shows the hand, which follows a tile's screen rectangle until it is hidden. It points at the tile's side, so that
    /// neither half of the tile, whose numbers the tutorial talks about, lies under it.
    /// </summary>
    public void Play(Func<Rect> positionGetter, float fadeDuration)
    {
        Tween.KillById(MoveId);
        Toggle(true, fadeDuration);
        var tile = (m_PositionGetter = positionGetter)();
        fromTheLeft = tile.Center.X > Screen.Width / 2;
        Node.Rotated(fromTheLeft ? -OnItsSide : OnItsSide);
        Follow(tile);

        var picture = HandImage.RectNode.Scaled(Start.Scale).Rotated(Start.Degrees);
        (picture.AnchoredPosition, HandImage.Alpha) = (Start.At, 0.15f);
        Tween.Sequence().WithId(MoveId).OwnedBy(this).WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopMode.PingPong)
            .AppendInterval(RestSeconds)
            .Append(picture.TweenScale(Reached.Scale, ReachSeconds))
            .Join(picture.TweenAnchoredX(Reached.At.X, ReachSeconds))
            .Join(picture.TweenLocalRotation(new Vector3(0, 0, Reached.Degrees), ReachSeconds))
            .Join(HandImage.TweenAlpha(1, ReachSeconds))
            .AppendInterval(RestSeconds);
    }

    public void Stop() => Toggle(false, StopSeconds);

    protected override void OnLateUpdate()
    {
        if (m_PositionGetter is not null)
            Follow(m_PositionGetter());
    }

    /// <summary>
    /// Puts the finger tip beside the middle of the tile's side, or, where the hand would reach down into a banner ad or
    /// the gap kept above it, just as much higher as keeps the whole hand clear of it all through its movement.
    /// </summary>
    void Follow(Rect tile)
    {
        var point = new Vector2(fromTheLeft ? tile.X : tile.Right, tile.Center.Y);
        Node.ScreenPosition = point;
        float floor = ContentArea.Now().Y, lowest = LowestReach();
        if (lowest < floor)
            Node.ScreenPosition = point + new Vector2(0, floor - lowest);
    }

    /// <summary>The lowest screen point that the picture covers on its way from one pose to the other.</summary>
    float LowestReach()
    {
        const int Steps = 4;
        var rect = HandImage.RectNode.Rect;
        Vector2[] corners = [rect.Min, new(rect.Right, rect.Y), new(rect.X, rect.Top), rect.Max];
        float lowest = float.MaxValue;
        for (int step = 0; step <= Steps; step++)
        {
            float t = step / (float)Steps;
            var pose = Matrix4x4.CreateScale(float.Lerp(Start.Scale, Reached.Scale, t))
                * Matrix4x4.CreateFromQuaternion(Maths.Euler(0, 0, float.Lerp(Start.Degrees, Reached.Degrees, t)))
                * Matrix4x4.CreateTranslation(Vector2.Lerp(Start.At, Reached.At, t).WithZ(0));
            foreach (var corner in corners)
                lowest = MathF.Min(lowest, Node.ToScreen(Vector3.Transform(corner.WithZ(0), pose)).Y);
        }

        return lowest;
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
