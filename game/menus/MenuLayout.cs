/*
 * Assembles the menu scene's node tree and wires its buttons to the manager. Pieces are built in
 * order of need: the cover yields the launcher that the play window and the manager take, and the
 * home content goes into whichever layout StaticData.menuWithFooter picks. Both layouts give a
 * screen with a coin counter, a pager and a team link, so the wiring after that is the same for
 * either.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>The menu scene: one of the two layouts, and over it the windows that both share.</summary>
public static class MenuLayout
{
    public static Node Build()
    {
        var settingsPanel = SettingsLayout.InMenu(out var settings);
        var home = HomeLayout.Build();
        var cover = Cover(out var launcher);
        var screen = StaticData.menuWithFooter
            ? FooterMenuLayout.Build(home, settings.Container, cover)
            : OlderMenuLayout.Build(home, settings.Container);

        var entry = UnlockPopupLayout.TournamentEntry(out var entryPopup);
        // Set afterwards because the popup is built later than the home content that opens it.
        home.SoloIcon.TournamentEntryPopup = entryPopup;

        var manager = new MenuManager
        {
            PlayWindow = PlayWindowLayout.Build(launcher, out var playWindow, out var back),
            Launcher = launcher,
            Settings = settings,
            coinTopText = screen.CoinCounter,
        };
        // The back button comes out of the initializer above, so it can be bound only once the
        // manager exists.
        back.Bind(manager.HideNewGameContainer);
        // Each pass has its own type variable, so every button keeps its own mode.
        foreach (var (type, button) in home.GameButtons)
            button.Bind(() => manager.OpenNewGameContainer(type));

        // The manager comes first, so that the player's data is loaded before anything shows it.
        return new Node("Menu",
                ScreenCanvas("MenuCanvas", 0,
                    BackgroundApplier.Build(),
                    screen.Node,
                    HomeLayout.Tutorial(home, screen.Pager),
                    playWindow, settingsPanel, entry),
                DialogueComponent.Build(out _),
                Canvas.Create("CoverCanvas", SortingLayer.Overlay).Holding(cover))
            .With(manager, launcher, new PlaySceneOverrider())
            .With(new MenuLinks { FindCoinCounter = () => manager.coinTopText, OnTeamsWanted = screen.OpenTeams });
    }

    static RectNode Cover(out GameLauncher launcher)
    {
        var node = LoadingScreen.Build(out var cover);
        // Only the older layout's cover carries the loading text.
        if (!StaticData.menuWithFooter)
            node.AddChild(Text(MenuTexts.Of(TextKey.Loading), TextStyle.Heading).CenteredAt(Anchor.Center, 0, -72));
        launcher = new GameLauncher { Cover = cover };
        return node;
    }
}
