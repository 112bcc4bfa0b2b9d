/*
 * Moves a box, its lid, its latch and its tiles between a closed and an open pose. OnCreated
 * records the rest poses of the moving parts, and each later animation or reset returns to them.
 * Swing builds the part that opening and closing share and stores it as the current sequence, to
 * which the two callers add their tile moves. Whatever was running is killed first, so that two
 * sequences do not write to the same nodes.
 */
namespace Dominoes.Game.Menus;

/// <summary>Opens a domino box: it grows, its lid and latch swing, and the tiles in it hop one after another.</summary>
public sealed class DominoBoxShopOpenTween : Component
{
    Sequence? currentSequence;
    /// <summary>
    /// Rest poses, read once in OnCreated. Reading them later could catch a part in mid-swing and
    /// make that its new rest.
    /// </summary>
    Vector3 lidStart, latchStart;
    Vector3[] dominoStarts = [];

    public required DominoBoxShopOpenAnimConfig config { get; init; }
    public required Node dominoBox { get; init; }
    public Node? dominoBoxLid { get; init; }
    public Node? dominoBoxLatch { get; init; }
    public IReadOnlyList<Node> dominoes { get; init; } = [];
    public bool playOnStart { get; init; }

    /// <summary>Builds an effect that removes itself. It is put under <see cref="fxSpawnPoint"/>, or beside the box.</summary>
    public Func<Node>? fxTemplate { get; init; }

    public Node? fxSpawnPoint { get; init; }

    public void PlayOpenAnimation()
    {
        // Opening starts from the closed pose even if the box is already open or half shut.
        ResetToStartState();
        var opening = Swing(config.boxEndPosition, config.boxEndRotation, config.boxEndScale,
            config.lidOpenLocalRotation, config.latchOpenLocalRotation);
        // Half the bounce goes up and half comes down: 0.4 seconds gives two legs of 0.2. With the
        // default delays the last tile starts at 0.09 and lands at 0.49, after the box itself has
        // finished at 0.35.
        float leg = config.dominoBounceDuration / 2;
        var hop = Vector3.UnitY * config.dominoBounceHeight;
        // Zip stops at the shortest list, so a tile without a delay in the config does not hop.
        foreach (var (domino, start, delay) in dominoes.Zip(dominoStarts, config.dominoDelays))
        {
            opening.Insert(config.dominoAnimationStartDelay + delay, Tween.Sequence()
                .Append(domino.TweenLocalPosition(start + hop, leg).WithEase(config.dominoYCurve))
                .Append(domino.TweenLocalPosition(start, leg).WithEase(config.dominoYCurve)));
        }

        opening.InsertCallback(config.fxSpawnDelay, SpawnFX);
    }

    /// <summary>
    /// Unlike opening, this does not reset first, so the box closes from wherever it is. The tiles
    /// are sent home too, because the opening may have been cut off in mid-hop.
    /// </summary>
    public void PlayCloseAnimation()
    {
        KillCurrentSequence();
        var closing = Swing(config.boxStartPosition, config.boxStartRotation, config.boxStartScale, lidStart, latchStart);
        foreach (var (domino, start) in dominoes.Zip(dominoStarts))
            closing.Join(domino.TweenLocalPosition(start, config.animationDuration).WithEase(config.dominoYCurve));
    }

    public void ResetToStartState()
    {
        KillCurrentSequence();
        dominoBox.Posed(config.boxStartPosition, config.boxStartRotation).LocalScale = config.boxStartScale;
        dominoBoxLid?.LocalEulerAngles = lidStart;
        dominoBoxLatch?.LocalEulerAngles = latchStart;
        foreach (var (domino, start) in dominoes.Zip(dominoStarts))
            domino.LocalPosition = start;
    }

    public void KillCurrentSequence() => currentSequence?.Kill();

    public void SpawnFX() => fxTemplate?.Invoke().SetParent(fxSpawnPoint ?? dominoBox.Parent);

    protected override void OnCreated()
    {
        (lidStart, latchStart) = (dominoBoxLid?.LocalEulerAngles ?? default, dominoBoxLatch?.LocalEulerAngles ?? default);
        // Has to come before the reset below, which writes these recorded values back to the
        // tiles.
        dominoStarts = [.. dominoes.Select(domino => domino.LocalPosition)];
        ResetToStartState();
    }

    protected override void OnStart()
    {
        if (playOnStart)
            PlayOpenAnimation();
    }

    /// <summary>
    /// Starts the box, lid and latch together, over one duration but each with its own curve. The
    /// sequence is stored as well as returned, so that KillCurrentSequence can find it after the
    /// caller has extended it.
    /// </summary>
    Sequence Swing(Vector3 position, Vector3 angles, Vector3 scale, Vector3 lid, Vector3 latch)
    {
        float seconds = config.animationDuration;
        return currentSequence = Tween.Sequence().OwnedBy(this)
            .Join(dominoBox.TweenLocalPosition(position, seconds).WithEase(config.positionCurve))
            .Join(dominoBox.TweenLocalRotation(angles, seconds).WithEase(config.rotationCurve))
            .Join(dominoBox.TweenScale(scale, seconds).WithEase(config.scaleCurve))
            .Join(dominoBoxLid?.TweenLocalRotation(lid, seconds).WithEase(config.lidRotationCurve))
            .Join(dominoBoxLatch?.TweenLocalRotation(latch, seconds).WithEase(config.latchRotationCurve));
    }
}
