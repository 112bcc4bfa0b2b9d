/*
 * Builds the row for one captured line and handles presses on it. Build hands the hidden stack
 * trace node to the component that it attaches to the row. Holding the pointer down lets a timer
 * copy the line, releasing stops the timer, and a click toggles the trace.
 */
using System.Text.RegularExpressions;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>One line of the console. A click shows its stack trace and a long press copies it.</summary>
sealed partial class ConsoleEntryView(LogEntry line, Node? stackTrace, Action onCopied) : Component, IPressHandler
{
    const float LongPressSeconds = 0.6f;
    const int LongestMessage = 200;

    Tween? copying;
    /// <summary>
    /// Stays set after a long press until the next press begins, so that the click that ends the
    /// long press does not toggle the trace as well.
    /// </summary>
    bool copied;

    /// <summary>
    /// The capture group makes Split return the tags too, at odd positions, and Build escapes only
    /// the even ones. One bold word between two others gives five pieces, with tags at 1 and 3.
    /// </summary>
    [GeneratedRegex("(</?b>)")]
    private static partial Regex Bold { get; }

    public static RectNode Build(ConsoleLog.Entry entry, Color tagColor, Action onCopied)
    {
        // A body of 201 characters keeps 197 and gets three dots, 200 in all. Copying takes the
        // full message.
        string body = entry.Body.Length > LongestMessage ? entry.Body[..(LongestMessage - 3)] + "..." : entry.Body;
        var message = Text(body, entry.Level switch { LogLevel.Error => Red, LogLevel.Warning => Yellow, _ => Plain }, size: 15);

        // The kit's own lines, known by their coloured tag, may stress a word. Nothing else in any line is mark-up.
        if (entry.Tag is not null && entry.Line.Message.StartsWith('<'))
            (message.RichText, message.Text) =
                (true, string.Concat(Bold.Split(body).Select((piece, i) => i % 2 == 0 ? Markup.Escape(piece) : piece)));

        var badge = entry.Tag is null ? null : Text(entry.Tag, tagColor, size: 15, bold: true, TextAlign.Center).RectNode
            .Wide(150).With(new Box(new(tagColor.WithAlpha(0.12f), 4)));
        var trace = entry.Line.StackTrace == "" ? null : Text(entry.Line.StackTrace, Muted, size: 15).Node.Inactive();
        return Stack(Across(badge, message.RectNode.Grow()), trace).Named("Entry").Padded(8, 5)
            .With(new Box(new(Surface, 4)), new ConsoleEntryView(entry.Line, trace, onCopied));
    }

    public void OnPointerDown(PointerEvent e) => (copied, copying) = (false, Tween.After(LongPressSeconds, Copy).OwnedBy(this));

    public void OnPointerUp(PointerEvent e) => copying?.Kill();

    public void OnClick(PointerEvent e)
    {
        if (!copied)
            stackTrace?.Active = !stackTrace.Active;
    }

    void Copy()
    {
        copied = true;
        App.Host.Shell.Clipboard = line.StackTrace == "" ? line.Message : $"{line.Message}\n{line.StackTrace}";
        onCopied();
    }
}
