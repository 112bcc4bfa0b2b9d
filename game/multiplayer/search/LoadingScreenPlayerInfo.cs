using System.Collections;
using Dominoes.Game.State;

namespace Dominoes.Game.Multiplayer;

/// <summary>One opponent's slot on the versus screen.</summary>
public sealed class LoadingScreenPlayerInfo : Component
{
    const float DotsStepDuration = 0.4f;

    /// <summary>Always three dots, some of them clear, so that the text keeps its width.</summary>
    static readonly string[] k_DotsSteps = ["<alpha=#00>...", ".<alpha=#00>..", "..<alpha=#00>.", "..."];

    Routine? dotsAnimation;
    bool isSearching;

    public required int Seat { get; init; }
    public required Node SearchingObjects { get; init; }
    public required Image AvatarImage { get; init; }
    public required Label PlayerNameText { get; init; }

    /// <summary>The title over the level, under the name, as on the player's own card.</summary>
    public required Label TitleAndLevelText { get; init; }
    public required MedalUI Medal { get; init; }
    public required Node Icon { get; init; }

    public void SetUpSearching()
    {
        ShowFound(false);
        RestartDots();
    }

    public void UpdatePlayerInfo(PlayerInfo playerInfo, Title title)
    {
        ShowFound(true);
        AvatarImage.Sprite = playerInfo.Avatar;
        Medal.Display(title.Medal);
        PlayerNameText.Text = Markup.Escape(playerInfo.Name);
        TitleAndLevelText.Text = PlayerInfoDisplay.TitleOverLevel(title.Name, playerInfo.Level);
    }

    public Tween GetBounceAnimation(float duration, float strength) =>
        Icon.TweenScale(strength, duration).WithEase(Ease.OutQuad).WithLoops(2, LoopMode.PingPong);

    /// <summary>A new language shows at once, from the first step of the dots.</summary>
    protected override void OnCreated() => Listen(Localization.SelectedLocaleChanged, _ => RestartDots());

    protected override void OnEnabled() => RestartDots();

    void RestartDots()
    {
        dotsAnimation?.Stop();
        if (isSearching && Node.IsActiveInTree)
            dotsAnimation = StartRoutine(AnimateDots());
    }

    void ShowFound(bool found)
    {
        isSearching = !found;
        dotsAnimation?.Stop();
        (SearchingObjects.Active, AvatarImage.Node.Active, Medal.Node.Active) = (!found, found, found);
        if (!found)
            TitleAndLevelText.Text = "";
    }

    IEnumerator AnimateDots()
    {
        for (int step = 0; ; step = (step + 1) % k_DotsSteps.Length)
        {
            PlayerNameText.Text = MultiplayerTexts.Searching.MarkupValue + k_DotsSteps[step];
            yield return Delay(DotsStepDuration);
        }
    }
}
