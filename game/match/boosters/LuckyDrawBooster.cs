using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>Lets a player who is drawing in vain put those tiles back and make the next draw a lucky one.</summary>
public sealed class LuckyDrawBooster(GameManager match)
{
    const string Booster = "lucky_draw";

    public bool IsOnOffer { get; private set; }

    /// <summary>The player has asked for it and its ad has not closed yet. The boneyard waits meanwhile.</summary>
    public bool IsBeingPaid { get; private set; }

    static bool IsFree => Prefs.GetInt(BoosterCounters.LuckyDrawsInGame) < StaticData.freeLuckyBoneyard;

    MatchState State => match.State;

    /// <summary>The button's action. It does nothing while a tile is being drawn, or once the offer is going away.</summary>
    internal void WatchRewardedLuckyDraw()
    {
        if (!IsOnOffer || !State.AcceptsInput)
            return;

        Withdraw();
        IsBeingPaid = true;
        BoosterAds.Pay(match, IsFree, Booster, LuckyDrawPlayed);
    }

    /// <summary>The player has drawn and still has no move.</summary>
    internal void OfferIfUseful()
    {
        var helps = State.boneyardDominoes.Count > 1 && match.Draws.PossibleMovesInBoneyard() > 0;
        if (IsOnOffer || !helps || StaticData.isFirstGame || match.IsTutorialActive || !StaticData.luckyBoneyardActivate
            || !BoosterAds.IsReady)
            return;

        IsOnOffer = true;
        match.LuckyDrawOffer.Show(IsFree);
        FirstUseHint.ShowOnce(match, "ftue_lucky_draw", MatchLines.LuckyDrawHint, match.LuckyDrawOffer, () => IsOnOffer);
    }

    internal void Withdraw()
    {
        if (IsOnOffer)
            match.LuckyDrawOffer.Hide();
        IsOnOffer = false;
    }

    void LuckyDrawPlayed(bool complete)
    {
        IsBeingPaid = false;
        match.Bubble.HideDialogue();
        if (!complete)
            return;

        // Nothing draws while the ad runs, so only a hand that has ended meanwhile can be left without the draw.
        if (!State.onBoneYard || State.handEnded)
        {
            GameLogger.Warn("[LuckyDraw] the ad was watched after the boneyard closed; the lucky draw is lost.");
            return;
        }

        Counter.Increment(BoosterCounters.LuckyDrawsInGame);
        StaticData.currentGameNbLuckyBoneyardUsedInRound++;
        StaticData.currentGameNbLuckyBoneyardUsedInGame++;
        MatchAnalytics.SendCount("lucky_boost_count", Counter.Increment(BoosterCounters.LuckyDrawsEver));
        LuckyBoneyardDraw();
        VibrationManager.VibrateLight();
        MatchAnalytics.ReportBooster(Booster, "boneyard_draw");
    }

    void LuckyBoneyardDraw()
    {
        match.Draws.PutDrawnTilesBack();

        var chance = Rng.Range(0, 100);
        var (small, big) = (LuckSettingsByModes.LuckyBoneyardPercent, LuckSettingsByModes.LuckyBoneyardBigGoodPercent);
        GameLogger.Log($"[LuckyDraw] chance={chance} luckyPercent={small} luckyDrawBigGood={big} " +
            $"(seuils : SmallGood<{small}, BigGood<{small + big})");
        var tier = chance < small ? LuckTier.SmallGood : chance < small + big ? LuckTier.BigGood : LuckTier.None;
        match.Luck.ForceNextDraw(0, tier);
    }
}
