using System.Text.Json.Serialization;
using Dominoes.Game.Match;

namespace Dominoes.Game.Multiplayer;

/// <summary>
/// Presents a game against computer opponents as one against people: pseudonyms, and a turn that passes from seat card to
/// seat card with a countdown. Nothing is exchanged over any network.
/// </summary>
public sealed class MultiplayerController : ITurnPacing
{
    const int LowestGenericNumber = 10001, GenericNumberLimit = 99999;

    readonly List<MultiplayerPlayerController> players = [];
    (int PlayerId, Action? AutoPlay)? pendingTurn;

    public const string ResourcePath = "MultiplayerController";

    public static MultiplayerController Instance => Resources.Require<MultiplayerController>(ResourcePath);

    /// <summary>Whether seat cards stay in a game that is not presented as multiplayer.</summary>
    public static Func<bool> ShowAvatarsOffline { get; set; } = () => false;

    public static Func<bool> IsTutorialActive { get; set; } = () => false;

    public MultiplayerSettings Settings { get; set; } = new();
    public IReadOnlyList<string> PseudoList { get; set; } = [];
    public bool IsMultiplayerGame { get; set; }
    [JsonIgnore]
    public MultiplayerPlayerController? CurrentPlayer { get => field.IfAlive; private set; }

    /// <summary>The seat cards that show in the current scene.</summary>
    [JsonIgnore]
    public IReadOnlyList<MultiplayerPlayerController> Players => players;

    /// <summary>A name as a player gets it who never chose one.</summary>
    public static string DrawGenericPseudo() => $"Player{Rng.Range(LowestGenericNumber, GenericNumberLimit)}";

    public string GetRandomPseudo() => Rng.Cosmetic.Pick(PseudoList);

    /// <summary>Appends distinct names, of which about the given share are generic.</summary>
    public void FillPseudos(List<string> pseudos, int count, float randomPseudoRatio)
    {
        HashSet<string> drawn = [];
        while (drawn.Count < count)
        {
            bool listIsUsedUp = drawn.Count >= PseudoList.Count;
            string name = Rng.Cosmetic.NextDouble() < randomPseudoRatio || listIsUsedUp ? DrawGenericPseudo() : GetRandomPseudo();
            if (drawn.Add(name))
                pseudos.Add(name);
        }
    }

    public float DrawOpponentDelay() => Rng.Range(Settings.OpponentDelayTimeToPlayMin, Settings.OpponentDelayTimeToPlayMax);

    public void Register(MultiplayerPlayerController player)
    {
        if (!players.Contains(player))
            players.Add(player);
        if (pendingTurn is not { } turn || turn.PlayerId != player.PlayerId)
            return;

        pendingTurn = null;
        AllowPlayerToPlay(turn.PlayerId, turn.AutoPlay);
    }

    public void Unregister(MultiplayerPlayerController player)
    {
        players.Remove(player);
        if (CurrentPlayer == player)
            CurrentPlayer = null;
    }

    /// <summary>The turn of a seat whose card does not show yet waits for that card.</summary>
    public void AllowPlayerToPlay(int playerId, Action? autoPlayAction)
    {
        if (players.Find(player => player.PlayerId == playerId) is not { } next)
        {
            pendingTurn = (playerId, autoPlayAction);
            return;
        }

        CurrentPlayer?.HideTimer();
        CurrentPlayer = next;
        if (IsMultiplayerGame)
            next.OnPlayerCanPlay(autoPlayAction);
        else
            next.ShowPlayerTurn();
    }

    public void OnCurrentPlayerPlayed() => CurrentPlayer?.HideTimer();

    public void PauseCurrentPlayerTimer() => CurrentPlayer?.SetPaused(true);

    public void ResumeCurrentPlayerTimer() => CurrentPlayer?.SetPaused(false);

    public void Clear()
    {
        players.Clear();
        pendingTurn = null;
    }
}
