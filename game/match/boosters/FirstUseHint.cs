namespace Dominoes.Game.Match;

static class FirstUseHint
{
    /// <summary>Explains an offer that is appearing, if it is the first of its kind on this device.</summary>
    public static void ShowOnce(
        GameManager match, string prefKey, LocalizedString text, BoosterOffer offer, Func<bool> isOnOffer) =>
        offer.WhenShown(() =>
        {
            if (!isOnOffer() || Prefs.HasKey(prefKey))
                return;

            Prefs.SetInt(prefKey, 1);
            match.Bubble.ShowHint(text.Value, offer.Target);
        });
}
