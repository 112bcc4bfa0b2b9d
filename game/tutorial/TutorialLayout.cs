/*
 * Builds the node tree of the tutorial and wires its parts together when StaticData.tutorialWanted
 * is set. The canvases and windows come first, because their out variables fill the
 * TutorialUIWindow, which both engines then share along with the table and the hand. The manager
 * comes last and is handed back beside the root. Nothing plays yet: TutorialManager.Instance stays
 * null until Init runs, and the script starts with CheckForTutorialStart.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Tutorial;

/// <summary>Everything that the tutorial adds to a game scene.</summary>
public static class TutorialLayout
{
    /// <summary>Null, as is the manager, for any game but the tutorial: the scene is built again for every hand.</summary>
    public static Node? Build(ITutorialTable table, out TutorialManager? manager)
    {
        manager = null;
        // Leaving before the table is touched keeps the seat cards and the skip button of an
        // ordinary game as they were.
        if (!StaticData.tutorialWanted)
            return null;

        // The seats' cards leave at the first play anyway; this spares the player seeing them go.
        table.SeatCards.Visible = false;
        var skip = table.TutorialSkip;
        // The button belongs to the table and not to this root, so it needs a sorting of its own
        // to take its place among the tutorial's canvases.
        skip.Node.Add(new Sorting(SortingLayer.Popup, DrawOrder.TutorialSkip));
        var cards = RuleCards.Build();
        var root = new Node("Tutorial",
            ScreenCanvas("BlackScreen", DrawOrder.BlackScreen, Dimmer(0.74f).Ref(out Box blackScreen)),
            Canvas.Create("TutorialHand", SortingLayer.Foreground, DrawOrder.TutorialHand).Holding(TutoHand.Build(out var hand)),
            Canvas.Create("RuleCards", SortingLayer.Popup, DrawOrder.RuleCards).Holding(cards),
            Canvas.Create("TutorialWindows", SortingLayer.Popup, DrawOrder.TutorialWindows)
                .Holding(QuitWindow(out var quit), EndWindow(out var end)));

        var window = root.Add(new TutorialUIWindow
        {
            BlackScreen = blackScreen,
            RuleCards = [.. cards.Select(card => card.Require<PopupView>())],
            SkipButton = skip,
            QuitTutorialWindow = quit,
            EndGameTutorialWindow = end,
        });
        // The manager gets no reference to this engine. TutorialManager.FindLegacy looks it up on
        // the stage when Init runs with animsUpdate off, and falls back to Current if it is
        // missing.
        root.Add(new TutorialManagerLegacy { Table = table, Window = window, Hand = hand });
        // The inner Add runs first, so the current engine is in the tree before the manager that
        // holds it. The manager answers with that engine until Init picks the other.
        manager = root.Add(new TutorialManager
        {
            Script = TutorialScript.Shipped,
            Current = root.Add(new TutorialManagerCurrent { Table = table, Window = window, Hand = hand }),
        });
        return root;
    }

    /// <summary>
    /// The popup starts inactive. Its dimming gets a button too, so a press beside the box reaches
    /// the window separately from the two labelled buttons.
    /// </summary>
    static RectNode QuitWindow(out QuitTutorialWindow window) =>
        Layer("QuitTutorial",
                Popup(TutorialLines.QuitTitle, out var popup,
                    Paragraph(TutorialLines.QuitText),
                    Gap(4),
                    Buttons.Primary(TutorialLines.KeepLearning, out var keepPlaying).Named("KeepPlaying"),
                    Buttons.Secondary(MenuTexts.Of(TextKey.Skip), out var skip).Named("ConfirmSkip")).Inactive())
            .With(new CanvasGroup())
            .With(new QuitTutorialWindow
            {
                View = popup,
                ContinueButton = keepPlaying,
                SkipButton = skip,
                BackgroundButton = popup.Dim.Node.Add(new Button()),
            }, out window);

    /// <summary>
    /// No title is passed, since the heading stands below the trophy instead. The popup has no
    /// close control, which leaves Continue as the button built here to go on with.
    /// </summary>
    static RectNode EndWindow(out EndGameTutorialWindow window) =>
        Layer("EndOfTutorial",
                Popup(default, out var popup,
                    new RectNode("Prize",
                        Icon(FxArt.Glow, 330, Palette.Gold.WithAlpha(0.6f)),
                        Illustration(Art.Trophy, 190)).Sized(220, 210),
                    Text(TutorialLines.EndTitle, TextStyle.Display.Sized(52)),
                    Paragraph(TutorialLines.EndText, TextStyle.Body.Sized(23)),
                    Gap(4),
                    Buttons.Primary(MenuTexts.Of(TextKey.Continue), out var next, ButtonSize.Large).Named("Continue"))
                .Unanimated().WithoutClose())
            .With(new CanvasGroup())
            .With(new EndGameTutorialWindow { View = popup, ContinueButton = next }, out window);
}
