namespace Dominoes.Game.AI;

/// <summary>Leaves the next seat as few answers as it can.</summary>
public sealed class CheatingBlockerDominoAI : HandReadingDominoAI
{
    public override string Name => "CheatingBlocker";

    protected override int Preference(int responses) => -responses;
}
