namespace Dominoes.Game.Match;

/// <summary>The speech bubble, which the match uses to introduce a booster.</summary>
public interface ISpeechBubble
{
    /// <summary>Shows a text above or below a screen point, with the arrow pointing at it.</summary>
    void ShowHint(string text, Vector2 screenPosition, bool below);

    void HideDialogue();
}
