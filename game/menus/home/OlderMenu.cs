using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>The menu without a footer: the home page alone, with buttons that open the shop and the settings as panels.</summary>
public sealed class OlderMenu : Component
{
    const float FadeInSeconds = 1 / 0.6f;

    public required MenuLogo Logo { get; init; }
    public required IReadOnlyList<CanvasGroup> FadingButtons { get; init; }
    public required DesignContainer Shop { get; init; }

    public void ShowDesignContainer() => Shop.Open(MenuPlace.HomeMenu);

    protected override void OnStart()
    {
        Logo.DropIn();
        foreach (var buttons in FadingButtons)
            buttons.TweenAlpha(1, FadeInSeconds).From(0).WithEase(Ease.Linear);
    }
}
