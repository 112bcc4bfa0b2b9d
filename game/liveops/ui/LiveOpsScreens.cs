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

    RectNode? canvas;
    Loader? loader;
    TournamentPopup? resultPopup;
    UnstartedTournament? unstartedTournament;
    LeaderBoard? leaderboardPopup;

    public bool isMenuScene { get; private set; }
    public SoloTournamentIcon? soloTournamentIcon { get => field.IfAlive; private set; }
    public TeamTournamentIcon? teamTournamentIcon { get => field.IfAlive; private set; }
    public TeamBtn? teamBtn { get => field.IfAlive; private set; }

    /// <summary>The open teams hub, a popup or a page of the menu.</summary>
    public Teams? teamPopup { get => field.IfAlive; set; }

    /// <summary>A result or an invitation is open, and the next one has to wait.</summary>
    public bool HasTournamentPopup => resultPopup.IsAlive || unstartedTournament.IsAlive;

    public RectNode CheckCanvas() =>
        canvas = canvas.IfAlive
            ?? Stage.Add(Canvas.Create("LiveOpsCanvas", SortingLayer.Popup, CanvasOrder).With(new CanvasGroup()));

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

    public Loader GetLoader() => loader = loader.IfAlive ?? Show(Loader.Build());

    /// <summary>Toasts are for the menu only: they never cover a match.</summary>
    public void ShowErrorMsg(Words text) => ShowToast()?.Initialize(text);

    /// <summary>Closes the tournament and leaderboard popups.</summary>
    public void CloseNonTeamPopup()
    {
        resultPopup?.Node.Destroy();
        unstartedTournament?.Node.Destroy();
        leaderboardPopup?.Node.Destroy();
    }

    internal ErrorMsg? ShowToast() => isMenuScene ? Show(ErrorMsg.Build()) : null;

    internal void ShowPickName() => Show(PickNameLayout.Build()).Initialize(CheckCanvas());

    internal Teams ShowTeams() => teamPopup = Show(TeamsLayout.BuildPopup());

    internal void ShowLeaderBoard() => leaderboardPopup = Show(LeaderBoardLayout.BuildPopup());

    internal void ShowUnstarted(bool teamTmt, bool hasTeam) =>
        unstartedTournament = Show(UnstartedTournamentLayout.Build(teamTmt, hasTeam));

    internal void ShowOngoing(bool teamTmt, TournamentIcon icon)
    {
        var popup = Show(TournamentLayout.Build(teamTmt));
        popup.OngoingTournament();
        icon.UpdatePopupTimer(popup.Parts.Timer);
    }

    internal TournamentPopup ShowFinished(bool teamTmt, TournamentResult result)
    {
        resultPopup = Show(TournamentLayout.Build(teamTmt));
        resultPopup.FinishedTournament(result);
        return resultPopup;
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
        soloTournamentIcon = Find<SoloTournamentIcon>();
        teamTournamentIcon = Find<TeamTournamentIcon>();
        teamBtn = Find<TeamBtn>();
        soloTournamentIcon?.Node.Active = false;
        teamTournamentIcon?.Node.Active = false;
    }

    /// <summary>The menu holds both of its layouts, each with its own icons: take those of the one that shows.</summary>
    static T? Find<T>() where T : Component =>
        Stage.SceneRoot.GetAllInChildren<T>().OrderByDescending(found => found.Node.Parent!.IsActiveInTree).FirstOrDefault();
}
