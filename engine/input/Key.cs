namespace Dominoes.Engine.Input;

/// <summary>The keys that edit text or serve as shortcuts. Typed characters arrive as text instead.</summary>
public enum Key
{
    None,
    Backspace, Delete, Enter, Escape, Tab, Space,
    Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

/// <summary><paramref name="Control"/> is the system's shortcut modifier: Command on a Mac.</summary>
public readonly record struct KeyPress(Key Key, bool Shift = false, bool Control = false, bool IsRepeat = false);

/// <summary>A component that can hold the keyboard's focus.</summary>
public interface IKeyboardFocus
{
    void OnKey(KeyPress press);

    void OnText(string text);

    /// <summary>What the input method is still composing; empty when it has finished.</summary>
    void OnComposition(string text);

    void OnFocusLost();
}
