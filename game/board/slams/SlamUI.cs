/*
 * Opening fades the whole window in through its own CanvasGroup while the banner pops and shakes.
 * The end of the fade starts the confetti and the vignette's breathing, and a timer begun at
 * opening closes the window.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.UI;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Board;

/// <summary>Cheers a winning last tile in the older animations, and closes by itself.</summary>
public sealed class SlamUI : WindowImpl
{
    const float FadeDuration = 0.2f, PopDuration = 0.4f, ShakeDuration = 1, OpenDuration = 2, ConfettiGap = 0.1f;

    public required CanvasGroup m_VignettesCanvasGroup { get; init; }
    public required Node textRext { get; init; }

    CanvasGroup ScreenCanvasGroup => _canvasGroup;

    public static RectNode Build(out SlamUI window) =>
        Layer("SlamWindow", Vignette.Build(Palette.Gold, out var vignette),
            RevealBanner.Build(SlamTexts.Domino, Palette.Gold, size: 72).As(out var banner))
        .With(new CanvasGroup(), new HitArea())
        .With(new SlamUI { m_VignettesCanvasGroup = vignette, textRext = banner }, out window);

    protected override void OnCreated() => Init();

    protected override void OpenInternal(bool isInteractable)
    {
        // The base gets false whatever was asked; the caller's value is applied only when the fade
        // completes.
        base.OpenInternal(false);
        ScreenCanvasGroup.Alpha = 0;
        ScreenCanvasGroup.TweenAlpha(1, FadeDuration).WithEase(Ease.OutSine).OnComplete(() =>
        {
            AnimContainerReferencer.Current?.PlayConfetti(delay: 0, ConfettiGap);
            ScreenCanvasGroup.Interactable = ScreenCanvasGroup.BlocksRaycasts = isInteractable;
            Vignette.Breathe(m_VignettesCanvasGroup);
        });

        // Scaled to zero before it is activated, so the banner does not flash at full size.
        textRext.Scaled(0).Active = true;
        textRext.TweenScale(1, PopDuration).WithEase(Ease.OutBack);
        textRext.ShakeRotation(ShakeDuration, new(0, 0, 10), vibrato: 20, randomness: 20);
        // Counted from opening: after the 0.2 fade, the vignette has about 1.8 of its 3 second
        // swell.
        Tween.After(OpenDuration, Close).OwnedBy(this);
    }

    protected override void CloseInternal()
    {
        // Breathe loops forever, so nothing else here would end it.
        m_VignettesCanvasGroup.KillTweens();
        base.CloseInternal();
    }
}
