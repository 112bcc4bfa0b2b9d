using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>
/// What a manager shows: the current scene's icons and buttons, and a canvas for its popups that is made on first
/// need and goes with the scene. Whatever has been destroyed reads as null.
/// </summary>
public sealed class LiveOpsScreens
{
    const int MenuScene = 1;
    const int CanvasOrder = 100;

    // The manager outlives every scene, and these are all of the scene: each is let go when it is destroyed, so that a
    // scene that was left is not kept reachable through the manager until the next scene's one takes its place.
    readonly LiveSlot<RectNode> canvas = new();
    readonly LiveSlot<Loader> loader = new();
    readonly LiveSlot<TournamentPopup> resultPopup = new();
    readonly LiveSlot<UnstartedTournament> unstartedTournament = new();
    readonly LiveSlot<LeaderBoard> leaderboardPopup = new();
    readonly LiveSlot<SoloTournamentIcon> soloIcon = new();
    readonly LiveSlot<TeamTournamentIcon> teamIcon = new();
    readonly LiveSlot<TeamBtn> teamButton = new();
    readonly LiveSlot<Teams> teams = new();

    public bool isMenuScene { get; private set; }
    public SoloTournamentIcon? soloTournamentIcon => soloIcon.Value;
    public TeamTournamentIcon? teamTournamentIcon => teamIcon.Value;
    public TeamBtn? teamBtn => teamButton.Value;

    /// <summary>The open teams hub, a popup or a page of the menu.</summary>
    public Teams? teamPopup { get => teams.Value; set => teams.Set(value); }

    /// <summary>A result or an invitation is open, and the next one has to wait.</summary>
    public bool HasTournamentPopup => resultPopup.Value is not null || unstartedTournament.Value is not null;

    public RectNode CheckCanvas() =>
        canvas.Value
            ?? canvas.Set(Stage.Add(Canvas.Create("LiveOpsCanvas", SortingLayer.Popup, CanvasOrder).With(new CanvasGroup())));

    /// <summary>Puts a built popup in front of the others.</summary>
    public T Show<T>(T popup) where T : Component
    {
        CheckCanvas().AddChild(popup.Node);
        return popup;
    }

    public TournamentIcon? IconOf(bool teamTmt) => teamTmt ? teamTournamentIcon : soloTournamentIcon;

    /// <summary>
    /// Shows a tournament's icon, counting down on the device's clock, unless its end (Unix seconds as text, on the
    /// server's clock) is unreadable or not after <paramref name="serverNow"/>.
    /// </summary>
    public bool ActivateTournament(bool teamTmt, string endTime, string rank, bool shouldBump, bool delay, long serverNow)
    {
        if (!long.TryParse(endTime, out long end) || serverNow >= end)
            return false;
        IconOf(teamTmt)?.Activate(end + LiveOps.serverUTCdelay, rank, shouldBump, delay);
        return true;
    }

    public Loader GetLoader() => loader.Value ?? loader.Set(Show(Loader.Build()));

    /// <summary>Toasts are for the menu only: they never cover a match.</summary>
    public void ShowErrorMsg(Words text) => ShowToast()?.Initialize(text);

    /// <summary>Closes the tournament and leaderboard popups.</summary>
    public void CloseNonTeamPopup()
    {
        resultPopup.Value?.Node.Destroy();
        unstartedTournament.Value?.Node.Destroy();
        leaderboardPopup.Value?.Node.Destroy();
    }

    internal ErrorMsg? ShowToast() => isMenuScene ? Show(ErrorMsg.Build()) : null;

    internal void ShowPickName() => Show(PickNameLayout.Build()).Initialize(CheckCanvas());

    internal Teams ShowTeams() => teamPopup = Show(TeamsLayout.BuildPopup());

    internal void ShowLeaderBoard() => leaderboardPopup.Set(Show(LeaderBoardLayout.BuildPopup()));

    internal void ShowUnstarted(bool teamTmt, bool hasTeam) =>
        unstartedTournament.Set(Show(UnstartedTournamentLayout.Build(teamTmt, hasTeam)));

    internal void ShowOngoing(bool teamTmt, TournamentIcon icon)
    {
        var popup = Show(TournamentLayout.Build(teamTmt));
        popup.OngoingTournament();
        icon.UpdatePopupTimer(popup.Parts.Timer);
    }

    internal TournamentPopup ShowFinished(bool teamTmt, TournamentResult result)
    {
        var popup = resultPopup.Set(Show(TournamentLayout.Build(teamTmt)));
        popup.FinishedTournament(result);
        return popup;
    }

    internal void ShowTournamentIcons()
    {
        soloTournamentIcon?.Node.Active = true;
        if (!StaticData.disableTeamTournament)
            teamTournamentIcon?.Node.Active = true;
    }

    /// <summary>Finds a new scene's icons, which stay hidden until a tournament shows them, and its team button.</summary>
    internal void Bind(int scene)
    {
        isMenuScene = scene == MenuScene;
        soloIcon.Set(Find<SoloTournamentIcon>());
        teamIcon.Set(Find<TeamTournamentIcon>());
        teamButton.Set(Find<TeamBtn>());
        soloTournamentIcon?.Node.Active = false;
        teamTournamentIcon?.Node.Active = false;
    }

    /// <summary>The menu holds both of its layouts, each with its own icons: take those of the one that shows.</summary>
    static T? Find<T>() where T : Component =>
        Stage.SceneRoot.GetAllInChildren<T>().OrderByDescending(found => found.Node.Parent!.IsActiveInTree).FirstOrDefault();
}
