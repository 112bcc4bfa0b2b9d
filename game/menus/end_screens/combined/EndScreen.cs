using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using VornSDK.Core.UI;

namespace Dominoes.Game.Menus;

/// <summary>The result of a hand or a game: a row for each side, then the next hand, the claim of a win or the ways on.</summary>
public sealed class EndScreen : WindowImpl
{
    const float OpenDuration = 0.4f, HeaderSlideDistance = 300, HeaderSlideDuration = 0.4f;

    Action? onCompleteAnimation;

    /// <summary>The table's picture, which hides the revealed tiles and the header before the result comes in.</summary>
    public required CanvasGroup TableCover { get; init; }

    public required CanvasGroup DarkBackground { get; init; }

    /// <summary>Comes in once the dimming has hidden the header, so that only one of the two reads at a time.</summary>
    public required CanvasGroup Coins { get; init; }

    /// <summary>Its parent is the room that it may take; the header takes some of that at the end of a game.</summary>
    public required RectNode MainPopup { get; init; }

    /// <summary>Fades in once the cover hides the table whole, so that the title never stands over its tiles.</summary>
    public required CanvasGroup Result { get; init; }

    public required RectNode Header { get; init; }
    public required Node WinConfetti { get; init; }
    public required Node WinnerMarks { get; init; }
    public required Image HeaderAvatar { get; init; }
    public required IReadOnlyList<TeamScore> TeamsScores { get; init; }
    public required Label Title { get; init; }
    public required Label Rules { get; init; }
    public required NextHandButton NextRoundButton { get; init; }
    public required Node EndGameButtons { get; init; }
    public required Node NextGameButtons { get; init; }
    public required CoinClaimButton ClaimButton { get; init; }
    public required Button BonusButton { get; init; }

    RectNode Room => (RectNode)MainPopup.Parent!;

    public void ShowEndHandScreen(EndOfHandScreen.Context context)
    {
        Rules.Localized = ResultTexts.FirstTo.With("scoreToReach", context.PointsTarget).Counted(context.PointsTarget);
        Title.Localized = MenuTexts.Of(TextKey.EndOfRound);
        ShowOnly(NextRoundButton.Node);
        Fill((context.PlayerHandPoints, context.PlayerTotalPoints), (context.OpponentHandPoints, context.OpponentTotalPoints));
        RowOf(context.WinningPlayer).SetWinHandState();
        onCompleteAnimation = NextRoundButton.StartNextRoundTimer;
        Open();
    }

    public void ShowEndGame(EndOfGameScreen.Context context)
    {
        bool won = context.IsWin;
        (Rules.Node.Active, ClaimButton.Counter.Node.Active, BonusButton.Node.Active) = (false, won, WinBonus.IsAvailable);
        ShowOnly(won ? EndGameButtons : NextGameButtons);
        ClaimButton.ResetCounter(StaticData.coins);
        ClaimButton.UpdateReward(StaticData.coinsPerWonGame);
        if (won)
            Wallet.Earn(StaticData.coinsPerWonGame, CoinReason.WonGame);
        Title.Localized = won ? ResultTexts.YouWon : ResultTexts.YouLost;
        GameRecord.RecordGameEnd(context, MultiplayerController.Instance.IsMultiplayerGame);

        Fill((context.PlayerHandPoints, context.PlayerTotalPoints), (context.OpponentHandPoints, context.OpponentTotalPoints));
        RowOf(context.WinningPlayer).SetWinGameState();
        Room.OffsetMax = new(0, -Header.Height);
        onCompleteAnimation = () => ShowHeader(won);
        Close();
        Open();
    }

    public void CollectWinReward()
    {
        BonusButton.Interactable = false;
        ClaimButton.Play(() => ShowOnly(NextGameButtons));
    }

    public void WatchRewarded() => WinBonus.Watch(this, () =>
    {
        BonusButton.Node.Active = false;
        ClaimButton.UpdateReward(WinBonus.Total);
    });

    protected override void OnCreated()
    {
        Init();
        ClaimButton.Button.Bind(CollectWinReward);
        BonusButton.Bind(WatchRewarded);
    }

    protected override void OpenInternal(bool isInteractable)
    {
        base.OpenInternal(isInteractable);
        Layout.Flush();
        (TableCover.Alpha, DarkBackground.Alpha, Coins.Alpha, Result.Alpha) = (0, 0, 0, 0);
        TableCover.TweenAlpha(1, OpenDuration / 2);
        DarkBackground.TweenAlpha(1, OpenDuration);
        Result.TweenAlpha(1, OpenDuration / 2).WithDelay(OpenDuration / 2);
        Coins.TweenAlpha(1, OpenDuration).WithDelay(OpenDuration);
        MainPopup.KillTweens();
        float scale = GetPopupFitScale();
        MainPopup.Scaled(0).TweenScale(scale, OpenDuration).WithEase(Ease.OutBack).OnComplete(onCompleteAnimation)
            .DrawingAsOne(MainPopup, scale);
        EventManager.SendMenuNavigationEvent(MenuPlace.RoundEndPopup, "multiplayer", NavigationAction.Auto);
    }

    /// <summary>Never above 1.</summary>
    float GetPopupFitScale() => MathF.Min(1, Room.Height / MainPopup.Height);

    void ShowOnly(Node buttons)
    {
        foreach (var group in (ReadOnlySpan<Node>)[NextRoundButton.Node, EndGameButtons, NextGameButtons])
            group.Active = group == buttons;
    }

    /// <summary>Every seat against the player shares one score.</summary>
    void Fill((int Hand, int Total) player, (int Hand, int Total) opponent)
    {
        foreach (var row in TeamsScores)
        {
            var (hand, total) = row.TeamID == 0 ? player : opponent;
            row.UpdateTeam(hand, total);
        }
    }

    TeamScore RowOf(int seat) => TeamsScores[StaticData.PlayInTeams ? seat % 2 : seat];

    void ShowHeader(bool playerWon)
    {
        (WinConfetti.Active, WinnerMarks.Active, Header.Active) = (playerWon, playerWon, true);
        HeaderAvatar.Sprite = AvatarSystem.Instance.GetCurrentPlayerAvatar();
        Header.TweenAnchoredY(HeaderSlideDistance, HeaderSlideDuration).From().WithEase(Ease.OutBack);
        if (playerWon)
            SoundManager.Play("win");
    }
}
