namespace Dominoes.Playtest;

/// <summary>Something whose frames are timed, found by itself. <c>CameraZoomBench</c> is reported as "camera-zoom".</summary>
public abstract class BenchScene
{
    public string Name => Discovery.NameOf(this, "Bench");

    /// <summary>
    /// A player's turn says that it is theirs after four seconds and takes the line away three later: a scene at the table
    /// warms up past it, so that showing it for the first time is not timed.
    /// </summary>
    protected const float TurnHintGoneSeconds = 8;

    public virtual LaunchOptions Options => new();

    /// <summary>Gets the game to the right place, then wraps the part that counts in <see cref="FrameMeter.Measure"/>.</summary>
    public abstract void Play(Player player, FrameMeter meter);
}
