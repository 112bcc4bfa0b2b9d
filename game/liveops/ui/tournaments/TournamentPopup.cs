using Dominoes.Game.State;

namespace Dominoes.Game.Live;

/// <summary>A tournament's standings: running, with a countdown, or finished, with the rank and the reward to claim.</summary>
public abstract class TournamentPopup(bool isTeamTmt) : LivePopup
{
    Reward? reward;

    public required TournamentParts Parts { get; init; }

    /// <summary>Null in the running form.</summary>
    protected TournamentResult? Result { get; private set; }

    public static string ScreenName(bool teamTmt) => teamTmt ? MenuPlace.TeamTournament : MenuPlace.SoloTournament;

    public void OngoingTournament() => Load();

    public void FinishedTournament(TournamentResult result)
    {
        Result = result;
        Parts.OngoingHeader.Active = View.CloseButton.Node.Active = false;
        Parts.FinishedHeader.Active = Parts.FinishedBtn.Node.Active = true;
        Parts.Timer.Localized = LiveTexts.Finished;
        // Until the standings have been read, nobody knows whether there is a reward to claim.
        Parts.FinishedBtn.Interactable = false;
        Parts.FinishedBtn.Does(CloseFinishedTournament);
        Load();
    }

    public override void Close()
    {
        EventManager.SendMenuNavigationEvent(MenuPlace.HomeMenu, ScreenName(isTeamTmt), NavigationAction.Closed);
        Result?.Settle?.Invoke();
        Dismiss();
    }

    protected abstract void Load();

    /// <summary>Building a long list would stutter the opening bump.</summary>
    protected void AfterBump(Action build) => Until(() => bumped).Then(build);

    /// <param name="ownIndex">The place of the player, or of their team; negative when they are not listed.</param>
    private protected void ShowOutcome(List<Standing> standings, int ownIndex, Reward? earned)
    {
        Parts.FinishedBtn.Interactable = true;
        if (Result is null || ownIndex < 0)
            return;

        reward = earned;
        Parts.RankText.Text = $"{ownIndex + 1}";
        if (reward is not null)
        {
            Parts.RewardCard.Active = true;
            Parts.RewardImage.Sprite = reward.type?.texture;
            Parts.RewardAmount.Text = $"{reward.amount}";
            Parts.FinishedBtn.Label.Localized = LiveTexts.Claim;
        }

        EventManager.SendTournamentEndedEvent(
            standings[ownIndex].Score, ownIndex + 1, reward?.amount ?? 0, Result.Id, isTeamTmt, TournamentStats.GamesPlayed);
    }

    void CloseFinishedTournament()
    {
        if (reward is null || Result is null)
            Close();
        else
            Node.AddChild(TournamentRewardLayout.Build(reward, Result, this));
    }
}
