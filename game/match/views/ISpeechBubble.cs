namespace Dominoes.Game.Match;

/// <summary>The speech bubble, which the match uses to introduce a booster.</summary>
public interface ISpeechBubble
{
    /// <summary>Shows a text above a screen point, with the arrow pointing down at it.</summary>
    void ShowHint(string text, Vector2 screenPosition);

    void HideDialogue();
}
