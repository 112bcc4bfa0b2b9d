/*
 * Shows the result of a finished game and leads the player on to the next step. Display sets up
 * everything for a win or a loss, pays the win and records the game. After a loss the ways on
 * appear at once; after a win they wait until the claim has played out. In between, the player may
 * watch a video for a bonus or decline it, and both only hide the offer, so the claim button
 * remains the way forward.
 */
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>The older table's screen for a game's result, with the claim of a win and the offer of a bonus.</summary>
public sealed class EndOfGameScreen : Component
{
    /// <summary>A finished game, with the points of its last hand.</summary>
    /// <param name="WinningPlayer">The seat that won the game: 0, or the partner, when the local side won.</param>
    /// <param name="AmountOfRewind">The rewinds taken since installation.</param>
    public sealed record Context(
        int WinningPlayer,
        int PlayerHandPoints,
        int OpponentHandPoints,
        int PlayerTotalPoints,
        int OpponentTotalPoints,
        int AmountOfRewind)
    {
        public bool IsWin => StaticData.AreOnSameTeam(WinningPlayer, 0);
    }

    const float OfferDelay = 1, SecondBumpDelay = 3, BumpDuration = 0.5f;

    static readonly PopupEntrance Entrance = new()
    {
        ScaleSeconds = 0.4f,
        ScaleEase = Ease.OutQuad,
        FadeSeconds = 0.3f,
        FadeEase = Ease.OutQuad,
        DimAlpha = 0.5f,
        DimSeconds = 0.5f,
    };

    public required PopupView Popup { get; init; }
    public required ScoreTable Scores { get; init; }
    public required Node Star { get; init; }
    public required CoinClaimButton ClaimButton { get; init; }
    public required Node RewardedContainer { get; init; }
    public required Button RewardedButton { get; init; }
    public required Button SkipButton { get; init; }
    public required Node WaysOn { get; init; }

    public void Display(Context context)
    {
        bool won = context.IsWin;
        Popup.Title.Localized = MenuTexts.Of(won ? TextKey.GameWon : TextKey.GameLost);
        Scores.Fill(context.PlayerHandPoints, context.OpponentHandPoints, context.PlayerTotalPoints, context.OpponentTotalPoints);
        (Star.Active, ClaimButton.Node.Active, RewardedContainer.Active, WaysOn.Active) =
            (won, won, won && WinBonus.IsAvailable, !won);
        // The counter takes the balance before Wallet.Earn is called below, so it starts from the
        // coins held before this win.
        ClaimButton.ResetCounter(StaticData.coins);
        ClaimButton.UpdateReward(StaticData.coinsPerWonGame);
        Popup.Open(Entrance);

        // The win is paid as the screen opens. OnClaimButtonPressed makes no Wallet call of its
        // own.
        if (won)
            Wallet.Earn(StaticData.coinsPerWonGame, CoinReason.WonGame);
        GameRecord.RecordGameEnd(context, MultiplayerController.Instance.IsMultiplayerGame);
        if (!won)
            SkipRewardedInternal();
        // True only after a win with a bonus available. Otherwise the claim button skips the
        // delayed entrance and stands at full size from the start.
        if (RewardedContainer.Active)
            IntroduceOffer();
        // Sent last, so that the coin count is read after the win has been paid.
        EventManager.SendUserProperties("level", $"{StaticData.level}");
        EventManager.SendUserProperties("coin_count", $"{StaticData.coins}");
    }

    /// <summary>
    /// The callback given to WinBonus.Watch holds all that the bonus changes here: the offer goes,
    /// and the claim button shows the larger total.
    /// </summary>
    public void WatchRewarded() => WinBonus.Watch(this, () =>
    {
        RewardedContainer.Active = false;
        ClaimButton.UpdateReward(WinBonus.Total);
        // The count is kept in the preferences, so it runs on across games; a missing entry counts
        // as the default.
        Prefs.SetInt("RVCount", Prefs.GetInt("RVCount") + 1);
        EventManager.SendUserProperties("ads_rv_count", $"{Prefs.GetInt("RVCount")}");
        SoundManager.Play("cash");
        EventManager.SendMetaOffersEvent(
            "rewarded_video", "end_of_game_screen", "rewarded_video", "1", "coins", StaticData.coinsPerWonGameRV, inLevel: false);
    });

    public void OnClaimButtonPressed()
    {
        // Stops a video from being started while the claim is playing.
        RewardedButton.Interactable = false;
        ClaimButton.Play(() =>
        {
            ClaimButton.Node.Active = false;
            SkipRewardedInternal();
        });
    }

    protected override void OnCreated()
    {
        ClaimButton.Button.Bind(OnClaimButtonPressed);
        RewardedButton.Bind(WatchRewarded);
        // Hides the offer alone. WaysOn stays hidden until the coins are claimed.
        SkipButton.Bind(() => RewardedContainer.Active = false);
    }

    /// <summary>
    /// Grows the node from nothing; OutBack carries it a little past full size before it settles.
    /// </summary>
    static Tween Bump(Node node) => Tween.Float(0, 1, BumpDuration, scale => node.Scaled(scale)).WithEase(Ease.OutBack);

    /// <summary>The buttons arrive a moment after the result; the way past the offer draws the eye once more later.</summary>
    void IntroduceOffer()
    {
        // Shrunk to nothing right away, or the buttons would be seen at full size during the
        // opening delay.
        var (claim, watch, skip) = (ClaimButton.Button.Node.Scaled(0), RewardedButton.Node.Scaled(0), SkipButton.Node.Scaled(0));
        // The three buttons grow together from 1 s to 1.5 s. After 3 s more, the skip button alone
        // drops to nothing and grows again, from 4.5 s to 5 s.
        Tween.Sequence().OwnedBy(this)
            .AppendInterval(OfferDelay).Append(Bump(claim)).Join(Bump(watch)).Join(Bump(skip))
            .AppendInterval(SecondBumpDelay).Append(Bump(skip));
    }

    /// <summary>
    /// Reached at once after a loss, and after the claim's animation when the game was won.
    /// </summary>
    void SkipRewardedInternal()
    {
        (RewardedContainer.Active, WaysOn.Active) = (false, true);
        if (!CrossPromo.Instance.ShouldShowEndGamePopup())
            return;
        // The panel makes room for the promotion and returns when that closes. By then this popup
        // may be gone, hence IfAlive.
        Popup.Panel.Active = false;
        CrossPromo.Instance.ShowPopup(isFromButton: false, () => Popup.IfAlive?.Panel.Active = true);
    }
}
