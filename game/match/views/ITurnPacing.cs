namespace Dominoes.Game.Match;

/// <summary>Shows whose turn it is and, in a game staged as multiplayer, runs that seat's countdown.</summary>
public interface ITurnPacing
{
    bool IsMultiplayerGame { get; set; }

    string GetRandomPseudo();

    /// <summary>Draws the time that a computer seat seems to think, in seconds.</summary>
    float DrawOpponentDelay();

    /// <param name="autoPlayAction">Called when the countdown ends or a computer seat has thought; null when not staged.</param>
    void AllowPlayerToPlay(int playerId, Action? autoPlayAction);

    void OnCurrentPlayerPlayed();

    void PauseCurrentPlayerTimer();

    void ResumeCurrentPlayerTimer();

    /// <summary>Forgets the seats of a scene that is closing.</summary>
    void Clear();
}
