/*
 * Lays out the celebration of a new title and hands its moving parts to TitleUnlockView, which
 * animates them. The rays, medal, banner and button sit inside the popup node and so scale and
 * fade with it, while the player's card is a sibling and moves on its own.
 */
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>
/// The card is built with refreshOnEnable off because the view refreshes it by hand: first to the
/// level before, then to the new one when the animation ends. A refresh on enabling could give the
/// new level away early. The shine layer is held by the medal, so it follows the medal's place and
/// scale.
/// </summary>
public static class TitleUnlockLayout
{
    /// <summary>A full-screen layer for a canvas above the match. It starts hidden.</summary>
    public static RectNode Build(out TitleUnlockView view) => Layer("TitleUnlock",
            Dimmer(0.9f),
            new RectNode("Popup",
                    new RectNode("Rays",
                        Icon(FxArt.Glow, 760, Palette.Gold.WithAlpha(0.55f)),
                        Icon(FxArt.Rays, 640, Palette.Gold.WithAlpha(0.4f))).CenteredAt(Anchor.Center, 0, 60).As(out var rays),
                    Text(ProgressionTexts.NewTitle, TextStyle.Display).Sized(560, 96).CenteredAt(Anchor.Center, 0, 350),
                    MedalUI.Build(400, out var medal).CenteredAt(Anchor.Center, 0, 50)
                        .Holding(Layer("Shine").With(new MedalShine(), out var shine)),
                    new RectNode("Banner", Text("", out var name, TextStyle.Title.Sized(48).In(Palette.Gold)).Sized(440, 80))
                        .Sized(500, 96).OnGlass(48, 0.9f).Outlined(Palette.Gold, 3, 48).CenteredAt(Anchor.Center, 0, -220)
                        .As(out var banner),
                    Buttons.Primary(Language.instance.Get(TextKey.Continue), out var next, ButtonSize.Large)
                        .Wide(400).CenteredAt(Anchor.Center, 0, -390))
                .With(new CanvasGroup(), out var popup),
            PlayerCardLayout.Compact(out var card, refreshOnEnable: false).CenteredAt(Anchor.Top, 0, -88))
        .Inactive()
        .With(new TitleUnlockView
        {
            Popup = popup,
            PlayerCard = card,
            TitleName = name,
            TitleNameContainer = banner,
            Medal = medal,
            Shine = shine,
            Ray = rays,
            ContinueButton = next,
        }, out view);
}
