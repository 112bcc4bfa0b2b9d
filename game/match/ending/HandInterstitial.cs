using Dominoes.Game.State;

namespace Dominoes.Game.Match;

/// <summary>The moments at a hand's end that may ask for an interstitial. Only the first to come gets the chance.</summary>
public sealed class HandInterstitial
{
    bool _roundEndInterstitialFired;

    /// <summary>This hand's moment has come: the end of the game asks for no interstitial of its own.</summary>
    public bool IsTaken => _roundEndInterstitialFired;

    /// <summary>A staged last tile has landed.</summary>
    public void AfterLastTile() => Ask("last_domino_placed", StaticData.interstitialOnRoundEnd);

    internal void BeforeEndOfHand() => Ask("round_end_before_popup", StaticData.interstitialOnRoundEnd);

    internal void BeforeEndOfGame() => Ask("end_game", enabled: true);

    void Ask(string placement, bool enabled)
    {
        if (_roundEndInterstitialFired)
            return;

        _roundEndInterstitialFired = true;
        if (enabled)
            StaticData.ShowInterstitial(placement);
    }
}
