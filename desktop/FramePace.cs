namespace Dominoes.Desktop;

/// <summary>
/// How long a frame waits for the next: the game's rate while the picture changes, half of it while what moves does
/// so by less than a pixel a frame, and ten frames a second once nothing has changed for a while.
/// </summary>
public sealed class FramePace
{
    /// <summary>
    /// A still window ticks ten times a second, for its timers and what the network brought; input and anything that
    /// moves bring the game's rate back at once.
    /// </summary>
    const double StillAfterMs = 500, StillFrameMs = 100;

    double lastChangeMs;
    bool slow;

    /// <summary>The picture changed, or the player did something: the next frames come at the game's rate.</summary>
    public void Changed(double nowMs) => (lastChangeMs, slow) = (nowMs, false);

    /// <summary>
    /// The picture changed only where things stepped to the next pixel after a frame that left them as drawn: a motion
    /// that slow shows the same at half the rate, each step at most one frame of the game's rate late.
    /// </summary>
    public void Stepped(double nowMs) => (lastChangeMs, slow) = (nowMs, true);

    /// <summary>A frame left the picture as it was; a slow motion shows the same at half the rate.</summary>
    public void Unchanged() => slow = true;

    /// <summary>Whether the next frame waits longer than the game's rate asks, the picture standing still or nearly.</summary>
    public bool HoldsBack(double nowMs) => slow || nowMs - lastChangeMs > StillAfterMs;

    public double FrameMs(double nowMs, int targetRate)
    {
        if (nowMs - lastChangeMs > StillAfterMs)
            return StillFrameMs;
        double frameMs = 1000.0 / (targetRate > 0 ? targetRate : 60);
        return slow ? 2 * frameMs : frameMs;
    }
}
