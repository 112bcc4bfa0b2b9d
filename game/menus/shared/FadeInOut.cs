/*
 * Fades one graphic to full or zero alpha from its present alpha, killing its running tweens first
 * so that opposite fades do not compete.
 */
namespace Dominoes.Game.Menus;

public sealed class FadeInOut(Graphic imageToFade, float fadeDuration) : Component
{
    public void FadeIn() => FadeTo(1);

    public void FadeOut() => FadeTo(0);

    void FadeTo(float alpha)
    {
        imageToFade.KillTweens();
        imageToFade.TweenAlpha(alpha, fadeDuration);
    }
}
