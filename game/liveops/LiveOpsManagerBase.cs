/*
 * Carries the state and steps common to live-ops managers. Once created it listens for loaded
 * scenes: each one is bound to Screens first, and a menu scene then reaches the subclass through
 * OnMenuLoaded. A new name goes through SetName, which cleans and stores it, runs the OnNameChosen
 * hook and raises the static onNameSet event last.
 */
namespace Dominoes.Game.Live;

/// <summary>What the two managers share: the player's name and level, the screens, and following the scenes.</summary>
public abstract class LiveOpsManagerBase(LiveOpsSettings settings, string nameKey) : Component
{
    public LiveOpsSettings _SETTINGS => settings;
    public LiveOpsScreens Screens { get; } = new();
    public string COUNTRY_NAME { get; protected set; } = "";
    public bool UserNameSet => Name.IsChosen;
    public bool userIsInLeaderBoard { get; set; }

    protected int USER_LEVEL { get; set; }

    private protected PlayerName Name { get; } = new(nameKey);

    public string GetUserName() => Name.Value;

    public int GetLevel() => USER_LEVEL;

    public bool HasSetName() => Name.IsChosen;

    public virtual bool SetName(string newName)
    {
        // Cleaning comes before the blank test, because "//" becomes empty only once its slashes
        // are gone.
        string name = PlayerName.Clean(newName);
        if (string.IsNullOrWhiteSpace(name))
            return false;

        // Compared before Choose overwrites Value; the same name again is still stored and
        // announced, with changed false.
        bool changed = name != Name.Value;
        Name.Choose(name);
        OnNameChosen(changed);
        LiveOpsManager.onNameSet.Raise(name);
        return true;
    }

    public virtual void PickName() => Screens.ShowPickName();

    public Loader GetLoader() => Screens.GetLoader();

    public Reward? GetSoloTmtReward(int rank) => Reward.OfRank(LiveOps.soloTournamentRewards, rank);

    public void HideTournamentIcons() => Screens.ShowTournamentIcons();

    protected override void OnCreated() => Listen(Stage.SceneLoaded, OnSceneLoaded);

    protected virtual void OnNameChosen(bool changed) { }

    protected abstract void OnMenuLoaded();

    void OnSceneLoaded(int scene)
    {
        Screens.Bind(scene);
        if (Screens.isMenuScene)
            OnMenuLoaded();
    }
}
