using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Tutorial;

/// <summary>What the tutorial puts over the table: the black screen, the rule cards and its two windows.</summary>
public sealed class TutorialUIWindow : Component
{
    const float FadeSeconds = 0.25f;

    float blackScreenOpacity;
    Tween? blackScreenFade;

    /// <summary>Darkens the table, and keeps the pointer from everything that is not lifted over it.</summary>
    public required Graphic BlackScreen { get; init; }

    public required IReadOnlyList<PopupView> RuleCards { get; init; }

    /// <summary>The top bar's button, which asks before it skips.</summary>
    public required Button SkipButton { get; init; }

    public required QuitTutorialWindow QuitTutorialWindow { get; init; }
    public required EndGameTutorialWindow EndGameTutorialWindow { get; init; }

    public void ShowBlackScreen()
    {
        BlackScreen.Node.Active = true;
        FadeBlackScreen(blackScreenOpacity);
    }

    public void HideBlackScreen() => FadeBlackScreen(0).OnComplete(() => BlackScreen.Node.Active = false);

    /// <summary>Shows one card in place of any other, and gives it.</summary>
    public PopupView ShowRules(int index)
    {
        foreach (var card in RuleCards)
            card.Node.Active = false;
        RuleCards[index].Open();
        return RuleCards[index];
    }

    public void HideRules()
    {
        foreach (var card in RuleCards.Where(card => card.Node.Active))
            card.Close();
    }

    public void ShowEndTutorialWindow(AnimContainerReferencer anim)
    {
        EndGameTutorialWindow.Open();
        anim.PlayWinMatchAnimation(EndGameTutorialWindow.View.Node, isInTutorial: true);
        TutorialEvents.EndPopup();
        StaticData.MenuTutorialNeeded = true;
    }

    protected override void OnCreated()
    {
        blackScreenOpacity = BlackScreen.Alpha;
        (BlackScreen.Alpha, BlackScreen.Node.Active) = (0, false);
        QuitTutorialWindow.Init();
        QuitTutorialWindow.Setup();
        EndGameTutorialWindow.Init();
        SkipButton.Bind(QuitTutorialWindow.Open);
    }

    Tween FadeBlackScreen(float opacity)
    {
        blackScreenFade?.Kill();
        return blackScreenFade = BlackScreen.TweenAlpha(opacity, FadeSeconds);
    }
}
