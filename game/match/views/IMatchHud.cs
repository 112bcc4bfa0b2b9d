namespace Dominoes.Game.Match;

/// <summary>The top bar, the help banner and the in-match settings.</summary>
public interface IMatchHud : IMatchView
{
    /// <summary>Shows the hand number, the scores and the target, once the hand and its opponents are set up.</summary>
    void InitRoundTexts();

    /// <summary>Queues a message on the help banner.</summary>
    void DisplayMsg(string msg);

    /// <summary>Shows the tutorial's skip button in place of the home button and the hand title, or the reverse.</summary>
    void ToggleTutorialUI(bool state);

    void HideTutorialSkipButton();

    /// <summary>Marks the counted ends and flies the points, which are already in the score, to the seat's side.</summary>
    void DisplayAllFivePoints(int seat, int points, IReadOnlyList<int> endIds, Action done);

    /// <summary>Closes the settings if they are open.</summary>
    void HideSettings();
}
