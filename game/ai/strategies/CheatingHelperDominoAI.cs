namespace Dominoes.Game.AI;

/// <summary>Leaves the next seat as many answers as it can.</summary>
public sealed class CheatingHelperDominoAI : HandReadingDominoAI
{
    public override string Name => "CheatingHelper";

    protected override int Preference(int responses) => responses;
}
