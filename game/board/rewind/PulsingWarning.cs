/*
 * Moves one node's scale through the steps of a warning, in the order in which the owner calls
 * them. Each step first kills the node's tweens, so two steps never pull at the scale together.
 * That works only while every tween made here has the node as its target.
 */
namespace Dominoes.Game.Board;

/// <summary>A warning that pops in, settles, beats and pops out. Each step takes over from the one before.</summary>
public sealed class PulsingWarning(Node node, WarningConfig config)
{
    public void PlayIntro()
    {
        Freeze();
        node.Scaled(config.StartScale).Active = true;
        node.TweenScale(config.IntroScale, config.IntroDuration).WithEase(config.IntroCurve).WithDelay(config.IntroDelay);
    }

    public void AnimateToIdle()
    {
        Freeze();
        node.TweenScale(config.IdleScale, config.ToIdleDuration).WithEase(config.ToIdleCurve).WithDelay(config.PulseDelay);
    }

    public void StartPulse()
    {
        Freeze();
        // The beat starts from IdleScale, whatever the present scale, so the node jumps if it has
        // not settled. The explicit target lets Freeze find this tween.
        config.Pulse.Play(config.IdleScale, config.PulseScale, scale => node.Scaled(scale))
            .WithTarget(node).WithDelay(config.PulseDelay);
    }

    public void PlayOutro()
    {
        Freeze();
        // Freezing during the outro also drops the final Hide, so the node then stays visible.
        Tween.Sequence().WithTarget(node)
            .Append(node.TweenScale(config.EndPopScale, config.EndPopDuration).WithEase(config.EndPopCurve))
            .Append(node.TweenScale(config.EndShrinkScale, config.EndShrinkDuration).WithEase(config.EndShrinkCurve))
            .OnComplete(Hide);
    }

    public void Freeze() => node.KillTweens();

    public void Hide()
    {
        Freeze();
        node.Active = false;
    }
}
