/*
 * Assembles the canvas shown when a hand or game is over and hands back the EndScreens component
 * that drives it. Build makes the shared layer first, then picks the combined screen or the older
 * pair of screens, and wires either one to the same scene, title popup, effects and icons. WaysOn
 * supplies the buttons for replaying or leaving after a game.
 */
using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Menus;

public static class EndScreensLayout
{
    /// <summary>The older table's header stays in sight, so its tournament icons and coin counter go below it.</summary>
    internal const float UnderHeader = 108;

    /// <summary>A canvas with the table's end screens, the effects that they share, and the title popup above them.</summary>
    public static RectNode Build(MatchScene scene, bool newerScene, out EndScreens screens)
    {
        // Built before the branch because both variants need its outputs, yet held by the canvas
        // last, so that it draws over whichever screen was chosen. The icons get a CanvasGroup
        // because EndScreens sets their alpha to 0 on creation and fades them in later.
        var above = Layer("Above",
            (newerScene
                ? TournamentIconLayout.Stacked().At(Anchor.TopLeft, 16, -28)
                : TournamentIconLayout.Stacked().At(Anchor.Top, 0, -UnderHeader)).With(new CanvasGroup(), out var icons),
            AnimContainerReferencer.Build(out var effects),
            TitleUnlockLayout.Build(out var title));
        scene.Effects.Add(effects.WinRoundParticles);
        var canvas = ScreenCanvas("EndScreens", DrawOrder.EndScreens);
        if (newerScene)
        {
            canvas.Holding(EndScreenLayout.Build(effects, out var screen));
            screens = new CombinedEndScreens
            {
                Scene = scene,
                TitleUnlock = title,
                Effects = effects,
                TournamentIcons = icons,
                Screen = screen,
            };
        }
        else
        {
            canvas.Holding(OlderEndScreensLayout.Hand(out var hand), OlderEndScreensLayout.Game(effects, out var game));
            screens = new OlderEndScreens
            {
                Scene = scene,
                TitleUnlock = title,
                Effects = effects,
                TournamentIcons = icons,
                HandScreen = hand,
                GameScreen = game,
            };
        }

        return canvas.Holding(above).With(screens);
    }

    /// <summary>The two ways on after a game.</summary>
    internal static RectNode WaysOn(Words playAgain, ButtonSize size)
    {
        // The game manager is looked up inside each handler, so at the press and not while the
        // layout is being built.
        var buttons = Column(16,
            Buttons.Primary(playAgain, out var again, size).Named("PlayAgain"),
            Buttons.Secondary(MenuTexts.Of(TextKey.MainMenu), out var menu, icon: Icons.Home).Named("MainMenu"));
        again.Bind(() => GameManager.Instance!.Exits.RestartGame());
        menu.Bind(() => GameManager.Instance!.Exits.GoToMenuBtn(save: false));
        return buttons;
    }
}
