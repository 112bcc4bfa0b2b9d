using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Popups;

namespace Dominoes.Game.Social;

/// <summary>A seat's bubble, which pops up with one emoji and closes by itself. A new emoji starts it again.</summary>
public sealed class EmojiBubble : Component
{
    const float AutoCloseDuration = 1.5f, LongestHesitation = 0.8f, EmojiHop = 10;
    const float TailLift = 7;

    /// <summary>How far the point of the tail reaches beyond the bubble's origin.</summary>
    public const float PointBeyondOrigin = TailHeight / 2 - TailLift;

    Tween? animation;

    public required Image emojiImg { get; init; }

    /// <summary>The round body that holds the emoji.</summary>
    public required RectNode Body { get; init; }

    /// <summary>Raised as the bubble starts to open.</summary>
    public Signal<Sprite> onEmojiShown { get; } = new();

    /// <summary>
    /// A bubble that grows out of its own origin, the point of its tail, towards <paramref name="away"/>, with the middle of
    /// its body <paramref name="reach"/> from there. It starts hidden.
    /// </summary>
    public static RectNode Build(Vector2 away, out EmojiBubble bubble, float reach)
    {
        var body = new BoxStyle(Palette.Ivory, 30) { Shadow = Palette.Shadow, ShadowBlur = 6, ShadowDrop = 4 };
        float turn = float.RadiansToDegrees(MathF.Atan2(-away.X, away.Y));
        return new RectNode("EmojiBubble",
                new RectNode("Body", new RectNode("Emoji").Sized(66).With(new Image(), out var emoji))
                    .Sized(84).CenteredAt(Anchor.Center, away.X * reach, away.Y * reach).With(new Box(body))
                    .As(out var round),
                new RectNode("Tail", BubbleTail().CenteredAt(Anchor.Center, 0, TailLift)).Sized(0).Rotated(turn))
            .Sized(0).Inactive()
            .With(new EmojiBubble { emojiImg = emoji, Body = round }, out bubble);
    }

    /// <summary>Whether the bubble is up and its body lies over a part of the screen.</summary>
    public bool Covers(Rect screenRect) => Node.IsActiveInTree && Body.ScreenRect.Overlaps(screenRect);

    public void SetEmojiImage(Sprite emojiImage) => emojiImg.Sprite = emojiImage;

    /// <summary>Shows an emoji as a person would, after some hesitation.</summary>
    public void ShowAfterAMoment(Sprite emojiImage)
    {
        SetEmojiImage(emojiImage);
        Show(Rng.Range(0, LongestHesitation));
    }

    public void Show(float delay)
    {
        var emoji = emojiImg.RectNode;
        animation?.Kill();
        (Node.Active, Node.LocalScale) = (true, Vector3.Zero);
        (emoji.Active, emoji.LocalScale, emoji.AnchoredPosition) = (false, new(2), new(0, EmojiHop));
        animation = Tween.Sequence().OwnedBy(this)
            .AppendInterval(delay)
            .Append(Node.TweenScale(1, 0.2f).WithEase(Ease.OutBack))
            .AppendCallback(() => emoji.Active = true)
            .Append(emoji.TweenAnchoredY(0, 0.1f))
            .Join(emoji.TweenScale(1, 0.1f).WithEase(Ease.OutBounce))
            .OnComplete(() => animation = Tween.After(AutoCloseDuration, Close).OwnedBy(this));
        onEmojiShown.Raise(emojiImg.Sprite!);
    }

    void Close() => animation = Tween.Sequence().OwnedBy(this)
        .Append(Node.TweenScale(1.1f, 0.1f).WithEase(Ease.OutQuad))
        .Append(Node.TweenScale(0, 0.15f).WithEase(Ease.InBack))
        .OnComplete(() => Node.Active = false);
}
