namespace Dominoes.Game.Tutorial;

/// <summary>What the tutorial says and does, and the pace of its opponent.</summary>
public sealed class TutorialScript
{
    public const string ResourcePath = "TutorialScript";

    public static TutorialScript Shipped => Resources.Require<TutorialScript>(ResourcePath);

    public float _opponentPlayDelay { get; set; } = 1;
    public float _opponentBoneyardInitDelay { get; set; } = 0.8f;

    /// <summary>At least one, and each with at least one action.</summary>
    public List<TutorialStep> _tutorialSteps { get; set; } = [];
}
