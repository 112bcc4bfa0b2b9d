namespace Dominoes.Game.Multiplayer;

/// <summary>Makes a found player's card jump into its place.</summary>
public sealed class MultiplayerPlayerInfoAnimator(Node anchor) : Component
{
    const float Pause = 0.3f;

    public void OnLoaded() => Delay(Pause).Then(() =>
    {
        RectNode.Pivot = Anchor.Center;
        Node.Position = anchor.Position;
        Node.PunchScale(0.3f, 0.2f);
    });
}
