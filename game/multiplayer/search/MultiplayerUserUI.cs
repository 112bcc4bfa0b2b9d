namespace Dominoes.Game.Multiplayer;

/// <summary>One other seat in the search list: empty while it is searched, then its player's card.</summary>
public sealed class MultiplayerUserUI : Component
{
    public required Node LoadingObj { get; init; }
    public required Node LoadedObj { get; init; }
    public required Label PlayerCount { get; init; }

    public Signal OnLoaded { get; } = new();

    public void Setup(float delay, string playerCountString)
    {
        (LoadingObj.Active, LoadedObj.Active) = (true, false);
        Delay(delay).Then(() =>
        {
            (LoadingObj.Active, LoadedObj.Active, PlayerCount.Text) = (false, true, playerCountString);
            OnLoaded.Raise();
        });
    }
}
