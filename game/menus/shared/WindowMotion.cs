/*
 * Scales a popup's panel and fades its dim together, stopping the tweens of both first so that
 * opening and closing do not pull against each other.
 */
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>How the menu's windows come and go.</summary>
static class WindowMotion
{
    public const float ScaleSeconds = 0.5f;
    const float DimSeconds = 0.3f;

    extension(PopupView view)
    {
        public void ScaleIn(float dimAlpha)
        {
            view.Stop();
            view.Dim.TweenAlpha(dimAlpha, DimSeconds).From(0);
            view.Panel.TweenScale(1, ScaleSeconds).From(Vector3.Zero).WithEase(Ease.OutBack);
        }

        public void ScaleOut(Action then)
        {
            view.Stop();
            view.Dim.TweenAlpha(0, DimSeconds);
            // The panel shrinks from full size even if its opening was cut short, while the dim
            // fades from its present alpha. The callback waits for the panel, which ends 0.2
            // seconds after the dim.
            view.Panel.TweenScale(0, ScaleSeconds).From(Vector3.One).WithEase(Ease.OutQuint).OnComplete(then);
        }

        void Stop()
        {
            view.Dim.KillTweens();
            view.Panel.KillTweens();
        }
    }
}
