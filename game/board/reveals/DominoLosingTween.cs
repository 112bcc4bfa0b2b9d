namespace Dominoes.Game.Board;

/// <summary>Slams an opponent's last tile down, without waiting for anything.</summary>
public sealed class DominoLosingTween : DropReveal<DominoLosingAnimConfig>
{
    public Sequence PlayLosingAnimation(Node targetDomino, Vector3 endPosition, Vector3 endRotation) =>
        Play(targetDomino, endPosition, endRotation);

    protected override void AfterSpin(Sequence sequence) => AppendDrop(sequence.AppendInterval(config.spinToEndDelay));
}
