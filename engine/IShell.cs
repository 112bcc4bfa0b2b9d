namespace Dominoes.Engine;

/// <summary>What the desktop around the game does for it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Starts delivering typed text, with the input method's window near this screen area; null stops it.</summary>
    void SetTextInputArea(Rect? area);
}
