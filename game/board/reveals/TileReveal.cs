namespace Dominoes.Game.Board;

/// <summary>
/// Borrows a tile's body, spins it up to the middle of the screen and gives it back lying on the board. A reveal's
/// sequence has no target, so that a board move, which kills its tile's tweens, leaves it playing.
/// </summary>
public abstract class TileReveal<TConfig> : Component where TConfig : SpinConfig
{
    /// <summary>Near enough to the camera for the largest tile to clear the table however it is turned.</summary>
    const float SpinDepth = 10;

    Node? _originalParent;

    public required TConfig config { get; init; }
    public required Camera Camera { get; init; }

    /// <summary>Set it in a debugger to see the last reveal again.</summary>
    public bool triggerAnimation { get; set; }

    protected Node domino { get; private set; } = null!;
    protected Vector3 endPosition { get; private set; }
    protected Vector3 endRotation { get; private set; }
    protected Sequence? currentSequence { get; private set; }

    /// <summary>The middle of the screen, at the depth at which tiles spin.</summary>
    protected Vector3 ScreenCentre => Camera.ScreenToWorldPoint(Screen.Center, SpinDepth);

    protected Vector3 SpinCentre => ScreenCentre + config.spinTargetPositionOffset;
    protected Vector3 SpinScale => config.spinTargetScale * Camera.OrthographicSize;

    /// <summary>Starts a reveal in place of any that is running. The caller may append steps, which follow the landing.</summary>
    protected Sequence Play(Node targetDomino, Vector3 position, Vector3 angles)
    {
        Stop();
        (domino, endPosition, endRotation, _originalParent) = (targetDomino, position, angles, targetDomino.Parent);
        domino.KillTweens();
        domino.SetParent(null, keepWorldPose: true);
        CastShadow(false);

        var (start, startScale) = (domino.Position, domino.LocalScale);
        var startAngles = domino.LocalEulerAngles + config.spinStartRotationOffset;
        currentSequence = Tween.Sequence().OwnedBy(this).Append(Tween.Progress(config.spinDuration, t =>
        {
            domino.Position = Vector3.Lerp(start, SpinCentre, config.spinPositionCurve.Evaluate(t));
            domino.LocalEulerAngles = Vector3.Lerp(startAngles, config.spinTargetRotation, config.spinRotationCurve.Evaluate(t));
            domino.LocalScale = Vector3.Lerp(startScale, SpinScale, config.spinScaleCurve.Evaluate(t));
        }));
        AfterSpin(currentSequence);
        return currentSequence;
    }

    /// <summary>Adds everything from the end of the spin up to <see cref="Land"/>.</summary>
    protected abstract void AfterSpin(Sequence sequence);

    /// <summary>Ends the reveal without its remaining steps; the body goes back to its tile as it stands.</summary>
    protected virtual void Stop()
    {
        currentSequence?.Kill();
        GiveBack();
    }

    /// <summary>Brings the body from wherever it is at the start to the board.</summary>
    /// <param name="path">Gives the position from the starting point and the share of the time.</param>
    protected Tween Flight(float duration, Func<Vector3, float, Vector3> path)
    {
        TilePose from = default;
        return Tween.Progress(duration, t => Blend(from, t, path(from.Position, t))).OnStart(() => from = TilePose.Of(domino));
    }

    /// <summary>Puts the body at a position, turned and sized that share of the way from a pose to its end pose.</summary>
    protected void Blend(TilePose from, float share, Vector3 position) =>
        new TilePose(position, Quaternion.Slerp(from.Rotation, Maths.Euler(endRotation), share), float.Lerp(from.Scale, 1, share))
            .ApplyTo(domino);

    protected void Land()
    {
        domino.Posed(endPosition, endRotation).Scaled(1);
        GiveBack();
    }

    protected override void OnUpdate()
    {
        if (triggerAnimation && domino.IsAlive)
            Play(domino, endPosition, endRotation);
        triggerAnimation = false;
    }

    void GiveBack()
    {
        if (!_originalParent.IsAlive)
            return;

        domino.SetParent(_originalParent, keepWorldPose: true);
        CastShadow(true);
        _originalParent = null;
    }

    // The shadow of a tile this large and turned costs as much to draw as the tile.
    void CastShadow(bool casts) => domino.Get<SlabShadow>()?.Enabled = casts;
}
