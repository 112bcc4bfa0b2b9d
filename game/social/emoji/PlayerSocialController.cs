/*
 * Ties the emoji button to the wheel and watches the emoji bubble and the turn timer. OnCreated
 * makes the connections; from then on a shown emoji leads to CountEmoji and a timer step to
 * OnMultiplayerTimerProgressed. In a tutorial, OnStart destroys the whole node, button or not.
 */
using Dominoes.Game.Match;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;

namespace Dominoes.Game.Social;

/// <summary>
/// Offers emoji in a game presented as multiplayer, counts them, and tells the opponents when the player is slow.
/// </summary>
public sealed class PlayerSocialController : Component
{
    bool timerTriggerFlag;

    /// <summary>Once for each warning phase of the player's countdown.</summary>
    public static Signal onPlayerEnteredMultiplayerWarningTime { get; } = new();

    public required EmojiBubble Bubble { get; init; }
    public required EmojiWheel Wheel { get; init; }
    public required CTATimer MultiplayerTimer { get; init; }
    public required Button EmojiWheelOpenButton { get; init; }

    public void OnMultiplayerTimerProgressed(float progression)
    {
        // Progress comes in many times during one warning, so only the change from false to true
        // raises the signal: readings of false, true, true, false, true raise it twice.
        if (MultiplayerTimer.IsWarning && !timerTriggerFlag)
            onPlayerEnteredMultiplayerWarningTime.Raise();
        // Stored on each step, warning or not, so that the end of one warning readies the signal
        // for the next.
        timerTriggerFlag = MultiplayerTimer.IsWarning;
    }

    protected override void OnCreated()
    {
        EmojiWheelOpenButton.Node.Active = MultiplayerController.Instance.IsMultiplayerGame;
        EmojiWheelOpenButton.Bind(() => Wheel.Node.Active = true);
        Listen(Bubble.onEmojiShown, CountEmoji);
        Listen(MultiplayerTimer.OnTimerProgress, OnMultiplayerTimerProgressed);
    }

    protected override void OnStart()
    {
        if (GameManager.Instance is { IsTutorialActive: true })
            Node.Destroy();
    }

    static void CountEmoji(Sprite emoji)
    {
        new GameEvent("emoji_used") { { "emoji_id", emoji.Name.ToLowerInvariant() } }.Send();
        StaticData.currentGameNbEmojiUsedInGame++;
        StaticData.currentGameNbEmojiUsedInRound++;
    }
}
