using Dominoes.Game.Live;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;

namespace Dominoes.Game.Startup;

/// <summary>
/// The settings files whose content the game has no defaults for: prices, titles, names, the tutorial's script. A launch
/// reads them before anything else and does not start without them. The others fall back to their classes' defaults.
/// </summary>
static class RequiredSettings
{
    public static void Demand()
    {
        Resources.Demand<AvatarSystem>(AvatarSystem.ResourcePath);
        Resources.Demand<TitleSystem.Asset>(TitleSystem.ResourcePath);
        Resources.Demand<Dictionary<string, string>>(CountryNames.ResourcePath);
        Resources.Demand<TutorialScript>(TutorialScript.ResourcePath);
        Resources.Demand<SpySystem>(SpySystem.ResourcePath);
        Resources.Demand<MultiplayerController>(MultiplayerController.ResourcePath);
        Resources.Demand<Dictionary<EmojiTriggerType, EmojiTrigger>>(OpponentEmojiController.ResourcePath);
    }
}
