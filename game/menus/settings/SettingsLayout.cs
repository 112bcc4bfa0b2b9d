/*
 * Builds the settings panels of the menu and of a match from shared pieces. Panel makes the
 * inactive popup and the SettingsContainer that shows, hides and reports it, and Switches adds the
 * sound, music and haptics rows. Each public method adds its own buttons, returns the node and
 * hands out a record of the parts its caller must wire up. WithRules comes last and ties the rules
 * button to its popup.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.State.StaticData;
using static Dominoes.Game.Widgets.Controls;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>The two settings panels. Each is an inactive layer that fills its parent and brings its own rules popup.</summary>
public static class SettingsLayout
{
    /// <summary>
    /// The close button is bound here to the container's Hide, so the record leaves it out; the
    /// caller still has to give the name and privacy buttons their actions.
    /// </summary>
    public static RectNode InMenu(out MenuSettings settings)
    {
        var node = Panel(MenuPlace.Settings, MenuPlace.HomeMenu, out var container, out var close,
            Switches(confirming: !menuWithFooter),
            Buttons.Secondary(MenuTexts.Of(TextKey.EditUsername), out var editName, icon: Icons.Edit),
            Buttons.Secondary(MenuTexts.Rules, out var rules, icon: Icons.Book),
            Column(-6,
                Buttons.Link(MenuTexts.Privacy, out var privacy),
                Text("", out var version, TextStyle.Small).With(new VersionDisplay(version))));
        close.Bind(container.Hide);
        settings = new(container, editName, privacy);
        return node.WithRules(rules);
    }

    /// <summary>
    /// No button but the rules one is bound here, so the caller must wire the rest, closing
    /// included. The game type is read as the panel is built and the chips are picked once on
    /// creation, so a panel does not follow later changes of either.
    /// </summary>
    public static RectNode InMatch(out GameSettingsManager settings)
    {
        var node = Panel(MenuPlace.GameSettings, MenuPlace.Game, out var container, out var close,
            TableInPlay(),
            Switches(confirming: true),
            Row(12,
                Buttons.Secondary(MenuTexts.Of(TextKey.Design), out var design, icon: Icons.Brush).Wide(226),
                Buttons.Secondary(MenuTexts.Rules, out var rules, icon: Icons.Book).Wide(226)),
            Buttons.Secondary(MenuTexts.Of(TextKey.RestartGame), out var restart, icon: Icons.Restart),
            Buttons.Primary(MenuTexts.Of(TextKey.MainMenu), out var mainMenu, icon: Icons.Home),
            Paragraph(MenuTexts.Of(TextKey.SavedAutomatically), TextStyle.Caption));
        settings = new(container, close, design, mainMenu, restart);
        return node.WithRules(rules);
    }

    /// <summary>
    /// The name and placement are the two ends of the navigation reports: Show sends them as name
    /// then placement, and Hide the other way round. The node starts inactive, and the container's
    /// animation activates it when shown.
    /// </summary>
    static RectNode Panel(string name, string placement, out SettingsContainer container, out Button close, params Node[] content)
    {
        var node = Popup(MenuTexts.Of(TextKey.Settings), out var view, content).Named("SettingsPanel").Unanimated().Inactive();
        close = view.CloseButton;
        container = new() { Body = view.Panel, Background = view.Dim, SettingsName = name, Placement = placement };
        return node.With(container);
    }

    /// <summary>
    /// With confirming false, the sound switch plays its click before the setting changes, and
    /// haptics are set directly; with true, haptics go through the vibration manager's toggle
    /// instead.
    /// </summary>
    static RectNode Switches(bool confirming) =>
        Column(10,
            SwitchFor(SettingsType.Sound, MenuTexts.Of(TextKey.Sound), Icons.Sound, Icons.SoundOff, confirming),
            SwitchFor(SettingsType.Music, MenuTexts.Of(TextKey.Music), Icons.Music, Icons.MusicOff, confirming),
            SwitchFor(SettingsType.Haptic, MenuTexts.Haptics, Icons.Haptics, Icons.HapticsOff, confirming));

    /// <summary>
    /// The row starts with the "on" sprite, but the button's Refresh picks between the two from the
    /// stored setting whenever it is enabled.
    /// </summary>
    static RectNode SwitchFor(SettingsType type, Words caption, Sprite on, Sprite off, bool confirming) =>
        SwitchRow(on, caption, out var toggle).Ref(out Image icon).With(new SettingsToggleButton
        {
            Type = type,
            Toggle = toggle,
            Icon = icon,
            AvailableIcon = on,
            UnavailableIcon = off,
            ConfirmsSwitchingOn = confirming,
        });

    /// <summary>Says which game this is, and among whom.</summary>
    static RectNode TableInPlay() =>
        Row(10,
                Text(MenuTexts.NameOf(gameType), TextStyle.Caption.Sized(20)),
                Chip(MenuTexts.Duel).As(out var duel),
                Chip(MenuTexts.FreeForAll).As(out var freeForAll),
                Chip(MenuTexts.Partners).As(out var partners))
            .With(new SocialFeatures(
                new(PlayersGameMode.Solo2Players, duel),
                new(PlayersGameMode.Solo4Players, freeForAll),
                new(PlayersGameMode.Team, partners)));
}
