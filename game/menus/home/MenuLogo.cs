/*
 * Animates the logo's tiles in three stages. DropIn lifts them from the feet of their arms,
 * StartFloating sets them swaying, and from then on ScheduleSpin and Spin keep starting each
 * other. DropIn takes the tiles' current heights as its targets, so they must stand in their final
 * places when it is called.
 */
using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The fan of five tiles. It drops into place, then sways, and now and then one tile turns over to new faces.</summary>
public sealed class MenuLogo : Component
{
    const float DropSeconds = 5, HolderDrop = 20;
    const float Sway = 15, SwaySeconds = 2.5f;
    const float SpinIntervalMin = 3, SpinIntervalMax = 8, SpinDuration = 0.8f;
    const int FaceCount = 7;

    /// <summary>
    /// Paired with Tiles by index, from left to right.
    /// </summary>
    static readonly float[] SwayDelays = [1.5f, 1, 1.5f, 1, 0];
    /// <summary>
    /// The tiles overshoot to 1.22 after 0.4 seconds, so a height of 60 peaks at 73.2, and they
    /// rest from 1.25 seconds on. The flat remainder holds back the swaying until the full 5
    /// seconds are over.
    /// </summary>
    static readonly KeyCurve LogoCurve = KeyCurve.Flat((0, 0), (0.08f, 1.22f), (0.16f, 0.94f), (0.25f, 1), (1, 1));
    static readonly KeyCurve SpinCurve = KeyCurve.EaseInOut();

    float[] finalHeights = [];

    public required RectNode Holder { get; init; }
    public required IReadOnlyList<MenuTile> Tiles { get; init; }

    public void DropIn()
    {
        finalHeights = [.. Tiles.Select(tile => tile.RectNode.AnchoredPosition.Y)];
        Raise(0);
        Tween.Float(0, 1, DropSeconds, Raise).WithEase(LogoCurve).OwnedBy(this).OnComplete(StartFloating);
    }

    void Raise(float share)
    {
        Holder.AnchoredPosition = new(0, HolderDrop * (share - 1));
        foreach (var (tile, height) in Tiles.Zip(finalHeights))
            tile.RectNode.AnchoredPosition = new(0, share * height);
    }

    void StartFloating()
    {
        // Returning here also leaves out the spins, as nothing else starts them.
        if (!StaticData.animsUpdate)
            return;

        foreach (var (tile, delay) in Tiles.Zip(SwayDelays))
        {
            tile.RectNode.TweenAnchoredX(Sway, SwaySeconds)
                .WithEase(Ease.InOutSine).WithDelay(delay).WithLoops(Tween.Forever, LoopMode.PingPong);
        }

        ScheduleSpin();
    }

    void ScheduleSpin() => Tween.After(Rng.Cosmetic.Range(SpinIntervalMin, SpinIntervalMax), Spin).OwnedBy(this);

    void Spin()
    {
        var tile = Rng.Cosmetic.Pick(Tiles);
        // The faces change 0.4 seconds in, halfway through the spin's time. The next spin is
        // scheduled only once this one has ended, so spins don't overlap.
        Tween.Sequence()
            .Append(tile.Node.TweenSpin(new(360, 0, 0), SpinDuration).WithEase(SpinCurve))
            .InsertCallback(SpinDuration / 2, () => tile.Show(Rng.Cosmetic.Range(0, FaceCount), Rng.Cosmetic.Range(0, FaceCount)))
            .OnComplete(() => tile.Node.LocalEulerAngles = Vector3.Zero).OnComplete(ScheduleSpin)
            .OwnedBy(this);
    }
}
