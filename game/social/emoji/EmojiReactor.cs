/*
 * Translates match events into a trigger and the seat it concerns. The subscriptions made in
 * OnCreated all lead to CheckTrigger, which drops the trigger unless reactions are allowed, and
 * otherwise hands it to the subclass's React. A subclass that overrides OnCreated must call the
 * base version to keep them.
 */
using Dominoes.Game.Match;
using Dominoes.Game.State;
using static Dominoes.Game.Social.EmojiTriggerType;

namespace Dominoes.Game.Social;

/// <summary>Turns the events of a match into emoji triggers. Plain computer opponents and the tutorial never react.</summary>
public abstract class EmojiReactor : Component
{
    /// <summary>Given instead of a seat when any of them may react.</summary>
    public const int Anyone = -1;

    const int StreakLength = 3;

    /// <summary>
    /// Set once at the start and not cleared when the tutorial ends, so a match begun as a tutorial
    /// stays without reactions.
    /// </summary>
    bool beganAsTutorial;

    public void CheckTrigger(EmojiTriggerType triggerType, int concernedPlayerId)
    {
        if (StaticData.emoji && !StaticData.playAgainstBot && !beganAsTutorial
            && GameManager.Instance is { IsTutorialActive: false })
            React(triggerType, concernedPlayerId);
    }

    protected abstract void React(EmojiTriggerType triggerType, int concernedPlayerId);

    protected override void OnCreated()
    {
        Listen(GameManager.onNewGameStarted, _ => CheckTrigger(OnGameStart, Anyone));
        Listen(GameManager.onPlayerBlocked, (_, seat) => BySeat(seat, OnPlayerBlocked, OnPartnerBlocked, OnOpponentBlocked));
        Listen(GameManager.onAllFiveScored, (_, seat) => BySeat(seat, OnPlayerAllFive, OnPartnerAllFive, OnOpponentAllFive));
        Listen(GameManager.onRoundEnded, (_, winner) => OnRoundEnded(winner));
        Listen(GameManager.onPickedFromBoneyard, (_, draw) => OnPicked(draw.playerId, draw.pickCount));
        Listen(PlayerSocialController.onPlayerEnteredMultiplayerWarningTime,
            () => CheckTrigger(OnPlayerMultiplayerPlayLate, Anyone));
    }

    protected override void OnStart() => beganAsTutorial = GameManager.Instance is { IsTutorialActive: true };

    /// <summary>
    /// What happens to the player may amuse any seat, but what happens to another seat concerns
    /// that seat alone: a blocked partner in seat 2 gives OnPartnerBlocked with 2.
    /// </summary>
    void BySeat(int seat, EmojiTriggerType player, EmojiTriggerType partner, EmojiTriggerType opponent) =>
        CheckTrigger(seat == 0 ? player : StaticData.IsPartner(seat, 0) ? partner : opponent, seat == 0 ? Anyone : seat);

    void OnRoundEnded(int winner)
    {
        // Without teams a win by seat 2 concerns only seat 2; in teams the winner's partner may
        // react as well.
        if (StaticData.AreOnSameTeam(winner, 0))
            CheckTrigger(OnPlayerTeamRoundWin, Anyone);
        else
            CheckTrigger(OnOpponentRoundWin, StaticData.PlayInTeams ? Anyone : winner);
    }

    void OnPicked(int seat, int pickCount)
    {
        // The test is for equality, so a count of 4 or more does not set off the streak again.
        if (seat != 0 && pickCount == StreakLength && StaticData.gameType != StaticData.DominoGameType.BlockGame)
            CheckTrigger(OnBoneyardStreak, seat);
    }
}
