namespace Dominoes.Engine;

/// <summary>What the desktop around the game does for it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Starts delivering typed text, with the input method's window near this screen area; null stops it.</summary>
    void SetTextInputArea(Rect? area);

    /// <summary>Shows a page in the browser. The game calls <see cref="App.OpenUrl"/>, which checks the address.</summary>
    void Browse(Uri address);

    /// <summary>
    /// Closes the game after this frame, and with <paramref name="relaunch"/> starts it again in a fresh process.
    /// </summary>
    void Close(bool relaunch = false);
}
