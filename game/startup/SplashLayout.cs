/*
 * Builds the start-up scene and attaches Init to its root, so showing this scene is what runs the
 * launch; Init leaves it by loading the menu.
 */
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Startup;

/// <summary>The start-up scene: the logo on the player's table, for as long as the launch takes.</summary>
public static class SplashLayout
{
    public static Node Build() =>
        ScreenCanvas("Splash", 0,
            Layer("Table").With(new Image(SelectedTable) { Fit = ImageFit.Cover }),
            Column(8,
                Illustration(Art.Logo, 440, 220),
                Text(MenuTexts.GameTitle, TextStyle.Display.Sized(72)))
            .CenteredAt(Anchor.Center, 0, 96),
            Column(12, Spinner(48), Text(Language.instance.Get(TextKey.Loading), TextStyle.Caption)).At(Anchor.Bottom, 0, 128))
        .With(new Init());

    /// <summary>
    /// ElementAtOrDefault gives null for a negative or too large stored index, so with five
    /// backgrounds an index of 7 shows the first one. The list must hold at least one.
    /// </summary>
    static Sprite SelectedTable => (Backgrounds.All.ElementAtOrDefault(StaticData.bgIdx) ?? Backgrounds.All[0]).sprite;
}
