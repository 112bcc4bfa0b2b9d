namespace Dominoes.Engine.Tweens;

/// <summary>Tweens of how something looks. The component, not its node, is their target.</summary>
public static class GraphicTweens
{
    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, end, duration).WithTarget(group);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(() => graphic.Alpha, alpha => graphic.Alpha = alpha, end, duration).WithTarget(graphic);
}
