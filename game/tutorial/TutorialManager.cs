using Dominoes.Game.Match;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Game.Tutorial;

/// <summary>The scripted first game, as the rest of the game sees it. It hands the script to one of two engines.</summary>
public sealed class TutorialManager : Component, ITutorialScript
{
    /// <summary>The id of every delayed call of the script.</summary>
    public const string TweenId = "Tutorial";

    /// <summary>Null in a scene without a tutorial.</summary>
    public static TutorialManager? Instance => Held.Value;

    static readonly LiveSlot<TutorialManager> Held = new();

    public required TutorialScript Script { get; init; }
    public required TutorialEngine Current { get; init; }

    /// <summary>The engine that <see cref="Init"/> chose.</summary>
    public TutorialEngine Engine { get => field ?? Current; private set; }

    public bool IsTutorialActive => Engine.IsTutorialActive;
    public bool IsRunning => Engine.isRunning;
    public float OpponentPlayDelay => Script._opponentPlayDelay;
    public float OpponentBoneyardInitDelay => Script._opponentBoneyardInitDelay;

    /// <summary>Makes the next game the tutorial, at the only table that its script fits, whatever was played before.</summary>
    public static void Request()
    {
        isFirstOpen = isFirstGame = isTutorialForced = true;
        (gameType, gameMode, playerCount, loadGame) = (DominoGameType.Classic, PlayersGameMode.Solo2Players, 2, false);
        MultiplayerController.Instance.IsMultiplayerGame = false;
        RefreshDataForNewGame();
    }

    public void Init()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        Held.Set(this);
        if (!animsUpdate)
            Engine = FindLegacy();
        Engine.IsTutorialActive = tutorialWanted;
    }

    public void CheckForTutorialStart()
    {
        if (tutorialWanted)
            Engine.StartTutorial(Script._tutorialSteps);
    }

    public void SetTutorialActive(bool active)
    {
        Engine.IsTutorialActive = active;

        // The question may have been opened while the last tile was still in the air.
        if (!active)
            Engine.Window.QuitTutorialWindow.Close();
    }

    public void EndTutorial() => Engine.EndTutorial();

    public void SkipTutorial()
    {
        VornServices.GetAirplaneModeUnsafe()?.StartAutoCheck();
        OfflinePopup.ActivateIfInactive();
        Engine.SkipTutorial();
    }

    public void ShowEndTutorialWindow() => Engine.Window.ShowEndTutorialWindow(AnimContainerReferencer.Current!);

    protected override void OnDestroyed()
    {
        if (Instance is not null && Instance != this)
            return;

        Tween.KillById(TweenId);
        GameManager.ResetTuto();
    }

    TutorialEngine FindLegacy()
    {
        if (Stage.Find<TutorialManagerLegacy>() is { } legacy)
            return legacy;

        Log.Warning("TutorialManagerLegacy not found in scene; falling back to new tutorial.");
        return Current;
    }
}
