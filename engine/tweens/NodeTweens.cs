/*
 * Builds tweens that read and write one property through a getter and a setter, and names the
 * object as target so that KillTweens finds them and they die when it is destroyed. Plain tweens
 * go through Tween.To. Punches and shakes get their motion from Wobble and pass through Alone,
 * which tags them with a kind and, as one starts, completes other started wobbles of that kind on
 * the node.
 */
namespace Dominoes.Engine.Tweens;

/// <summary>Tweens of a node's pose. The node is their target.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <inheritdoc cref="Tween.KillByTarget"/>
        public void KillTweens(bool complete = false) => Tween.KillByTarget(node, complete);

        // The start value is read when the tween first plays, after any delay, so a move made
        // between this call and then is taken into account.
        public ValueTween<Vector3> TweenPosition(Vector3 end, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, end, duration).WithTarget(node);

        // ShakePosition writes this property too, and neither ends the other: Alone completes only
        // tweens that carry its wobble id.
        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, end, duration).WithTarget(node);

        // Starting one does not end a scale tween already running. To give the new one the scale
        // to itself, call KillTweens before this, knowing that it ends the node's other tweens as
        // well.
        public ValueTween<Vector3> TweenScale(Vector3 end, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, end, duration).WithTarget(node);

        // One number serves all three axes: 1.2 becomes (1.2, 1.2, 1.2).
        public ValueTween<Vector3> TweenScale(float end, float duration) => node.TweenScale(new Vector3(end), duration);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenRotation(Quaternion end, float duration) =>
            Tween.To(() => node.Rotation, value => node.Rotation = value, end, duration).WithTarget(node);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenRotation(Vector3 angles, float duration) =>
            node.TweenRotation(Maths.Euler(angles), duration);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float duration) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, end, duration).WithTarget(node);

        /// <summary>Turns the shortest way.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Vector3 angles, float duration) =>
            node.TweenLocalRotation(Maths.Euler(angles), duration);

        /// <summary>Runs each local angle to its end value as a plain number, so it can go beyond a whole turn.</summary>
        public ValueTween<Vector3> TweenSpin(Vector3 angles, float duration) =>
            Tween.To(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, angles, duration).WithTarget(node);

        /// <param name="vibrato">Swings per second.</param>
        /// <param name="elasticity">From 0 to 1: how far it swings back past its own scale.</param>
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
            Wobble.Punch(punch, duration, vibrato, elasticity)
                .Around(() => node.LocalScale, value => node.LocalScale = value, duration).Alone(node, "wobble scale");

        // The vector form tags the tween, so this one too completes a scale wobble in progress.
        public Tween PunchScale(float punch, float duration, int vibrato = 10, float elasticity = 1) =>
            node.PunchScale(new Vector3(punch), duration, vibrato, elasticity);

        // The id is the same on every node, which is why Alone compares the target as well;
        // Tween.KillById with it would reach the position shakes of all nodes.
        public Tween ShakePosition(
            float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Wobble.Shake(strength, duration, vibrato, randomness, fadeOut)
                .Around(() => node.LocalPosition, value => node.LocalPosition = value, duration).Alone(node, "wobble position");

        // Its own id lets it run beside a position or scale wobble on the same node.
        public Tween ShakeRotation(
            float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Wobble.Shake(strength, duration, vibrato, randomness, fadeOut)
                .Around(() => node.LocalEulerAngles, value => node.LocalEulerAngles = value, duration)
                .Alone(node, "wobble angles");

        // Shares its id with PunchScale, since both write LocalScale: a shake that starts 0.1 s
        // into a 0.3 s punch first sends the punch to its end, callbacks included. An endless
        // wobble is not ended this way, as Complete leaves it playing.
        public Tween ShakeScale(
            float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Wobble.Shake(strength, duration, vibrato, randomness, fadeOut)
                .Around(() => node.LocalScale, value => node.LocalScale = value, duration).Alone(node, "wobble scale");
    }

    extension(RectNode rect)
    {
        // Writes both axes, so beside TweenAnchoredX or TweenAnchoredY on the same rect the later
        // write in a frame wins.
        public ValueTween<Vector2> TweenAnchored(Vector2 end, float duration) =>
            Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).WithTarget(rect);

        // The setter takes Y afresh at each step, so an X tween of 1 s and a Y tween of 0.5 s can
        // run together without undoing each other.
        public ValueTween<float> TweenAnchoredX(float end, float duration) =>
            Tween.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y), end, duration)
                .WithTarget(rect);

        // X is read at each write, not once at the start, so movement along it from elsewhere is
        // kept.
        public ValueTween<float> TweenAnchoredY(float end, float duration) =>
            Tween.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new(rect.AnchoredPosition.X, y), end, duration)
                .WithTarget(rect);
    }

    /// <inheritdoc cref="Tween.KillByTarget"/>
    public static void KillTweens(this Component component, bool complete = false) => Tween.KillByTarget(component, complete);

    // A wobble that began in the middle of another would take that swing for the rest pose, and stay there.
    static Tween Alone(this Tween wobble, Node node, string kind) => wobble.WithTarget(node).WithId(kind).OnStart(() =>
        TweenRunner.Find(other => other != wobble && other.Target == node && other.Id == kind && other.HasStarted)
            .ForEach(other => other.Complete()));
}
