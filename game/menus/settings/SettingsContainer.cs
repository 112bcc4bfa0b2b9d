using Dominoes.Game.State;
using VornSDK.Core.Config;

namespace Dominoes.Game.Menus;

/// <summary>A settings panel, which reports its opening and closing under its own name.</summary>
public sealed class SettingsContainer : Container
{
    /// <summary>What the reports call the screen that it opens from.</summary>
    public required string Placement { get; init; }

    public required string SettingsName { get; init; }

    public static void OnPrivacyButtonPressed() =>
        App.OpenUrl(VornSdkConfig.Instance?.GetValue("APP", "PRIVACY_POLICY_URL") ?? "");

    public void Show()
    {
        if (IsAnimatingContainer)
            return;

        SoundManager.Play("click");
        AnimateContainer(show: true);
        EventManager.SendMenuNavigationEvent(SettingsName, Placement, NavigationAction.Button);
    }

    /// <summary>Does nothing to a panel that is closed.</summary>
    public void Hide()
    {
        if (IsAnimatingContainer || !Node.Active)
            return;

        SoundManager.Play("click");
        AnimateContainer(show: false);
        EventManager.SendMenuNavigationEvent(Placement, SettingsName, NavigationAction.Closed);
    }
}
