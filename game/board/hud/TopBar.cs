/*
 * Holds the widgets of the top bar and fills them from the match, the player's profile and the
 * opponents as they load. UpdateScores sets the target and both scores at once, while ScoreGains
 * reaches one side through Side and counts it up step by step. ToggleTutorialUI swaps the scores
 * and the menu button for the skip button.
 */
using Dominoes.Game.Live;
using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>The strip over the table: both sides' scores on their way to the target, the hand's number and the menu.</summary>
public sealed class TopBar : Component
{
    public required ScoreUI _playerScoreUI { get; init; }
    public required ScoreUI _opponentScoreUI { get; init; }
    public required PlayerInfoUI _playerInfo { get; init; }
    public required PlayerInfoUI _opponentInfo { get; init; }
    public required Label _roundText { get; init; }
    public required Label _targetScoreText { get; init; }
    public required BoneyardCounter _boneyardCounter { get; init; }
    public required Button HomeButton { get; init; }
    public required Button TutorialSkip { get; init; }

    /// <summary>Everything that the tutorial does without.</summary>
    public required Node Scores { get; init; }

    public int Target { get; private set; }

    public ScoreUI Side(bool isPlayer) => isPlayer ? _playerScoreUI : _opponentScoreUI;

    /// <summary>
    /// Target is kept because ScoreGains passes it along with every step of a count, to set the
    /// fill and the full bar.
    /// </summary>
    public void UpdateScores(int playerScore, int opponentScore, int targetScore)
    {
        (Target, _targetScoreText.Text) = (targetScore, $"{targetScore}");
        _playerScoreUI.UpdateScore(playerScore, targetScore);
        _opponentScoreUI.UpdateScore(opponentScore, targetScore);
    }

    public void UpdateBoneyardCount(int count) => _boneyardCounter.UpdateCount(count);

    public void ShowRound() => _roundText.Text = $"{Language.instance.Get(TextKey.Round)} {StaticData.handCount}";

    public void ToggleTutorialUI(bool state)
    {
        TutorialSkip.Node.Active = state;
        Scores.Active = HomeButton.Node.Active = !state;
        // The tutorial shows the counter whatever the settings say. Otherwise it needs its setting
        // switched on and a game other than BlockGame.
        _boneyardCounter.Node.Active =
            state || (StaticData.activateBoneyardCounter && StaticData.gameType != StaticData.DominoGameType.BlockGame);
    }

    protected override void OnCreated()
    {
        // The current opponent is shown by hand first, since the signal reports only those loaded
        // after the bar starts listening.
        OnOpponentLoaded(1, AvatarSystem.Instance.CurrentOpponent);
        Listen(AvatarSystem.Instance.onOpponentLoaded, OnOpponentLoaded);
    }

    /// <summary>
    /// Without a LiveOps instance the name is null, and Refresh then leaves the label at the text
    /// it was built with.
    /// </summary>
    protected override void OnStart() => _playerInfo.Refresh(LiveOps.instance?.GetUserName(), StaticData.level);

    void OnOpponentLoaded(int seat, PlayerInfo opponentInfo)
    {
        if (seat == 1)
            _opponentInfo.Refresh(opponentInfo.Name, opponentInfo.Level);
    }
}
