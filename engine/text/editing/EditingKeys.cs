/*
 * Turns one key press into a call on the buffer, reading the view only for text direction and line
 * positions; TextInput then refreshes the view and reports changed text.
 */
namespace Dominoes.Engine.Text;

/// <summary>What each key does to a text that is being edited.</summary>
static class EditingKeys
{
    public static void Apply(KeyPress press, TextBuffer buffer, EditableText view)
    {
        switch (press.Key)
        {
            case Key.Backspace or Key.Delete:
                buffer.Delete(press.Key == Key.Delete ? 1 : -1, byWord: press.Control);
                break;
            case Key.Left or Key.Right:
                // Arrows follow the screen, the buffer follows text order: in right-to-left text,
                // Right gives true != true, so -1, and Left gives 1.
                buffer.Move((press.Key == Key.Right) != view.IsRightToLeft ? 1 : -1, press.Shift, byWord: press.Control);
                break;
            case Key.Up or Key.Down when buffer.MultiLine:
                buffer.MoveTo(view.IndexOnLine(press.Key == Key.Down ? 1 : -1), press.Shift);
                break;
            // Up and Down get here only in a single-line field, so this case must stay below the
            // multi-line one.
            case Key.Home or Key.Up:
                buffer.MoveTo(0, press.Shift);
                break;
            case Key.End or Key.Down:
                buffer.MoveTo(buffer.Text.Length, press.Shift);
                break;
            case Key.Enter:
                buffer.Insert("\n");
                break;
            case Key.A when press.Control:
                buffer.SelectAll();
                break;
            case Key.C or Key.X when press.Control && buffer.Selection.Length > 0:
                App.Host.Shell.Clipboard = buffer.Selection;
                // The selection is not empty here, so Delete removes just that and ignores the
                // direction.
                if (press.Key == Key.X)
                    buffer.Delete(1);
                break;
            case Key.V when press.Control:
                buffer.Insert(App.Host.Shell.Clipboard);
                break;
        }
    }
}
