/*
 * Builds two small scenes whose buttons drive a simulator component in place of the real menu and
 * match. Each build method creates its component, binds the buttons to that instance and attaches
 * it to the page. StartKit starts the kit and hands control back once the remote values have been
 * dealt with.
 */
using Dominoes.Game.Live;
using Dominoes.Game.Menus;
using Dominoes.Game.Startup;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Debug;

/// <summary>
/// Two scenes for developers, opened with <c>--scene PlaygroundMenu</c>: live-ops with buttons in place of the game.
/// </summary>
public static class Playground
{
    public const int MenuScene = 6, BoardScene = 7;

    public static Node BuildMenu()
    {
        // The buttons and With must share this instance, so that a press acts on the component
        // that lives in the scene.
        var menu = new MenuSimulator();
        return Page("Playground: menu",
            TournamentIconLayout.Both(out _, out _),
            Row(16, TeamBtn.Build(), LeaderBoardBtn.Build()).Snug(),
            Action("Add score", menu.AddScore),
            Action("Reload scene", menu.ReloadScene),
            Action("Board scene", menu.LoadBoardScene)).With(menu);
    }

    public static Node BuildBoard()
    {
        var board = new BoardSimulator();
        return Page("Playground: board",
            TournamentIconLayout.Both(out _, out _),
            Action("Add score", board.AddScore),
            Action("Reload scene", board.ReloadScene),
            Action("Menu scene", board.LoadMenu)).With(board);
    }

    internal static void StartKit(Action then)
    {
        // Subscribing comes before Init, so that the event is not missed if it is raised during
        // that call.
        VornStaticEvent.OnVornInitialized.Subscribe(_ =>
        {
            // Without a remote config the values stay as they were, and the continuation still
            // runs.
            if (VornServices.GetRemoteConfigUnsafe() is { } remote)
                RemoteValues.CopyFrom(remote);
            // Called after the copy, so that whatever it loads sees the new values.
            then();
        });
        VornBootstrap.Init();
    }

    static RectNode Page(string title, params IEnumerable<Node?> content) => ScreenCanvas("Playground", 0,
        BackgroundApplier.Build(),
        Column(20, [Text(title, TextStyle.Title), .. content]).Wide(540));

    static RectNode Action(string text, Action run)
    {
        var node = Buttons.Secondary(text, out var button).Wide(360);
        button.Bind(run);
        return node;
    }
}
