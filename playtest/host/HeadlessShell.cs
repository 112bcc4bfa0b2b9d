namespace Dominoes.Playtest;

/// <summary>Stands for the desktop, and remembers what the game asked of it.</summary>
public sealed class HeadlessShell : IShell
{
    public string Clipboard { get; set; } = "";
    public Rect? TextInputArea { get; private set; }
    public List<Uri> Browsed { get; } = [];
    public bool WasAskedToClose { get; private set; }
    public bool WasAskedToRelaunch { get; private set; }

    public void SetTextInputArea(Rect? area) => TextInputArea = area;

    public void Browse(Uri address) => Browsed.Add(address);

    public void Close(bool relaunch = false) => (WasAskedToClose, WasAskedToRelaunch) = (true, relaunch);
}
