/*
 * Builds the node tree of the name popup and attaches a PickName that holds its view, input field
 * and OK button.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class PickNameLayout
{
    const int LongestName = 16;

    public static PickName Build()
    {
        // OK starts inactive and PickName shows it at the first ValueChanged; a prefilled name is
        // set without notifying, so it leaves the button hidden.
        Popup(LiveTexts.YourName, out var view,
                Paragraph(LiveTexts.NameHint),
                InputField(LiveTexts.YourName, out var input, LongestName, icon: Icons.User).With(new EmojiRemover()),
                Column(0, Buttons.Primary(LiveTexts.Ok, out var ok).Inactive()).Padded(0, 8, 0, 0))
            .Named("PickName").Unanimated()
            .With(new PickName { View = view, inputField = input, okBtn = ok }, out var popup);
        return popup;
    }
}
