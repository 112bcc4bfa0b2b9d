namespace Dominoes.Engine.Tweens;

/// <summary>The settings of a tween, to be chained where it is made. Callbacks add to those given before.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        /// <param name="overshoot">How far the "Back" eases go past their ends.</param>
        public T WithEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Ease, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        /// <summary>Uses a curve over 0..1 as the ease. A missing or empty curve leaves the ease as it is.</summary>
        public T WithEase(KeyCurve? curve)
        {
            tween.Curve = curve is { Keys.Count: > 0 } ? curve : null;
            return tween;
        }

        public T WithDelay(float seconds)
        {
            tween.Delay = seconds > 0 ? seconds : 0;
            return tween;
        }

        /// <param name="count">How often it plays, each way counting once; or <see cref="Tween.Forever"/>.</param>
        public T WithLoops(int count, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (count == 0 ? 1 : count, mode);
            return tween;
        }

        public T WithId(string id)
        {
            tween.Id = id;
            return tween;
        }

        /// <summary>
        /// Names what the tween is found and killed by. It also dies with a target that is a node or component.
        /// </summary>
        public T WithTarget(object? target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>The tween dies when this node or component is destroyed, but is not one of its tweens to kill.</summary>
        public T OwnedBy(Entity owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Ignores the time scale.</summary>
        public T Unscaled()
        {
            tween.IsUnscaled = true;
            return tween;
        }

        /// <summary>Lets a tween that has no owner outlive the scene.</summary>
        public T Persistent()
        {
            tween.IsPersistent = true;
            return tween;
        }

        /// <summary>Runs after the delay, just before the start value is read.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Runs at the end of every loop.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs exactly once however the tween ends: killed, orphaned, or right after it completed.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }
}
