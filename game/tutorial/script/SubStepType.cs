/*
 * SubStepSequence.PlaySubStep switches on these: five steer their own continuation, the others
 * pass on at once.
 */
namespace Dominoes.Game.Tutorial;

public enum SubStepType
{
    Delay,
    BlackScreen,
    Dialogue,
    Highlight,
    PlayDomino,
    WaitForEndOfTurn,
    ResetHighlight,
    Blocked,
    TapToPlayRule,
    HighlightDominoPoint,
    SendTutorialEventStep,
    EndTuto,
}
