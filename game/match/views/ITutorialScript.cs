namespace Dominoes.Game.Match;

/// <summary>The scripted first game. It follows the match through the hooks of <see cref="GameManager"/>.</summary>
public interface ITutorialScript
{
    bool IsTutorialActive { get; }

    /// <summary>Seconds before the opponent lays a tile.</summary>
    float OpponentPlayDelay { get; }

    /// <summary>Seconds before the opponent starts to draw.</summary>
    float OpponentBoneyardInitDelay { get; }

    /// <summary>Decides whether this game is the tutorial. Called when the match is created, before anything else.</summary>
    void Init();

    /// <summary>Starts the script if it is to run. Called before the deal.</summary>
    void CheckForTutorialStart();

    void SetTutorialActive(bool active);

    /// <summary>
    /// Whether the script still plays its steps. One engine keeps the tutorial active after its end, so this is what
    /// tells a script stopped midway from one that has ended.
    /// </summary>
    bool IsRunning { get; }

    void EndTutorial();

    /// <summary>Its continue button calls <see cref="MatchExits.ContinueTutoButton"/>.</summary>
    void ShowEndTutorialWindow();
}
