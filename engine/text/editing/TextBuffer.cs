using System.Globalization;

namespace Dominoes.Engine.Text;

/// <summary>A text being edited, with its caret and selection. No edit ever cuts a character as the reader sees it.</summary>
public sealed class TextBuffer
{
    public string Text { get; set; } = "";

    public int Caret { get; set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; set; }

    /// <summary>The most UTF-16 units that typing may reach; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool MultiLine { get; set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the text, keeping the caret as far from the end as it was.</summary>
    public void Reset(string text)
    {
        if (text == Text) return;
        var fromEnd = Text.Length - Caret;
        Text = text;
        MoveTo(text.Length - fromEnd);
    }

    /// <summary>Types over the selection as much as the limit allows, without control characters.</summary>
    public void Insert(string typed)
    {
        var clean = string.Concat(typed.ReplaceLineEndings(MultiLine ? "\n" : " ").Where(c => c == '\n' || !char.IsControl(c)));
        var room = Limit > 0 ? Math.Max(0, Limit - Text.Length + Selection.Length) : int.MaxValue;
        if (clean.Length > room) clean = clean[..StartOfCharacter(clean, room)];
        if (clean.Length > 0) ReplaceSelection(clean);
    }

    /// <summary>Deletes the selection, or else one character or word before (-1) or after (1) the caret.</summary>
    public void Delete(int direction, bool byWord = false)
    {
        if (Caret == Anchor) Move(direction, select: true, byWord);
        ReplaceSelection("");
    }

    public void Move(int direction, bool select = false, bool byWord = false)
    {
        if (!select && !byWord && Caret != Anchor) MoveTo(direction < 0 ? SelectionStart : SelectionEnd);
        else if (byWord) MoveTo(WordEdge(direction), select);
        else MoveTo(direction < 0 ? Caret - 1 : Caret + StringInfo.GetNextTextElementLength(Text, Caret), select);
    }

    public void MoveTo(int index, bool select = false)
    {
        Caret = StartOfCharacter(Text, Math.Clamp(index, 0, Text.Length));
        if (!select) Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    static int StartOfCharacter(string text, int index) =>
        index >= text.Length ? text.Length : StringInfo.ParseCombiningCharacters(text).Last(start => start <= index);

    int WordEdge(int direction)
    {
        var index = Caret;
        bool Passes(bool blank) => (direction < 0 ? index - 1 : index) is var next
            && next >= 0 && next < Text.Length && char.IsWhiteSpace(Text[next]) == blank;
        while (Passes(blank: true)) index += direction;
        while (Passes(blank: false)) index += direction;
        return index;
    }

    void ReplaceSelection(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        Caret = Anchor = start + text.Length;
    }
}
