namespace Dominoes.Game.Match;

/// <summary>The redraws and lucky draws taken. Stored, so that leaving a game does not renew the free ones.</summary>
public static class BoosterCounters
{
    internal const string RedrawsInGame = "nbRedrawHand";
    internal const string RedrawsInHand = "redrawHandRepeatable";
    internal const string RedrawsEver = "lifetimeRedrawHand";
    internal const string LuckyDrawsInGame = "nbLuckyBoneyard";
    internal const string LuckyDrawsEver = "lifetimeLuckyBoneyard";

    public static void ResetForNewHand() => Prefs.SetInt(RedrawsInHand, 0);

    public static void ResetForNewGame()
    {
        ResetForNewHand();
        Prefs.SetInt(RedrawsInGame, 0);
        Prefs.SetInt(LuckyDrawsInGame, 0);
    }
}
