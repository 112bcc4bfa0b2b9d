namespace Dominoes.Engine.Input;

/// <summary>Keys and typed text. The host reports them; the game sees them in the next frame.</summary>
public static class Keyboard
{
    static readonly Queue<Action> Reports = [];
    static readonly List<Key> PressedNow = [];

    /// <summary>Who gets the keys. A press anywhere else, or being disabled, takes the focus away.</summary>
    public static IKeyboardFocus? Focus
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value && previous is not (null or Component { IsDestroyed: true }))
                Log.Guard(previous.OnFocusLost);
        }
    }

    public static bool WentDown(Key key) => PressedNow.Contains(key);

    public static void Press(KeyPress press) => Reports.Enqueue(() =>
    {
        if (!press.IsRepeat)
            PressedNow.Add(press.Key);
        Focus?.OnKey(press);
    });

    public static void Type(string text) => Reports.Enqueue(() => Focus?.OnText(text));

    public static void Compose(string text) => Reports.Enqueue(() => Focus?.OnComposition(text));

    internal static void Dispatch()
    {
        PressedNow.Clear();
        if (Focus is Component { IsActiveAndEnabled: false })
            Focus = null;
        while (Reports.TryDequeue(out var report))
            Log.Guard(report);
    }

    internal static void BlurUnlessWithin(Node? pressed)
    {
        if (Focus is Component holder && pressed?.IsWithin(holder.Node) != true)
            Focus = null;
    }
}
