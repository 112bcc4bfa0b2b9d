namespace Dominoes.Game.Multiplayer;

/// <summary>The search list: pretends to find the other players one after another. It is a timed animation and no more.</summary>
public sealed class MultiplayerLoadingScreen : Component
{
    const float ShortestFind = 0.5f, LongestFind = 1.5f, PostMatchmakeDelay = 0.8f, PlayersFoundDuration = 1.2f;
    const float GenericPseudoRatio = 0.3f;

    public required IReadOnlyList<MultiplayerUserUI> OtherPlayerUIs { get; init; }
    public required Node LoadingObjectParent { get; init; }
    public required Node PlayersFoundObjectParent { get; init; }
    public required Label PlayerCount { get; init; }

    /// <summary>Raised at the start for every other seat, with its pseudonym.</summary>
    public Signal<int, string> onPseudoSet { get; } = new();

    public Signal OnPlayersFound { get; } = new();

    /// <summary>Ends when "players found" has been shown for long enough.</summary>
    public async Task Show()
    {
        (LoadingObjectParent.Active, PlayersFoundObjectParent.Active) = (true, false);
        List<string> pseudos = [];
        MultiplayerController.Instance.FillPseudos(pseudos, OtherPlayerUIs.Count, GenericPseudoRatio);
        int seats = OtherPlayerUIs.Count + 1;
        PlayerCount.Text = $"1/{seats}";

        float delay = 0;
        for (int seat = 1; seat < seats; seat++)
        {
            delay += Rng.Range(ShortestFind, LongestFind);
            onPseudoSet.Raise(seat, pseudos[seat - 1]);
            OtherPlayerUIs[seat - 1].Setup(delay, $"{seat + 1}/{seats}");
        }

        await RealDelay(delay + PostMatchmakeDelay / Time.Scale);
        (LoadingObjectParent.Active, PlayersFoundObjectParent.Active) = (false, true);
        OnPlayersFound.Raise();
        await RealDelay(PlayersFoundDuration / Time.Scale);
    }
}
