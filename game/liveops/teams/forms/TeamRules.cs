namespace Dominoes.Game.Live;

/// <summary>What a boss can set at any time.</summary>
public sealed record TeamRules(string Description, int MinLevel, bool IsOpen)
{
    public LocalizedString TypeText => IsOpen ? LiveTexts.Open : LiveTexts.Closed;
}
