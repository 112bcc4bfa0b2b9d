/*
 * Builds the full reward layer, with rays, amount and claim button, that TournamentPopup adds over
 * itself when a finished tournament has a reward. The nodes captured on the way are passed to
 * TournamentReward, which animates them and handles the claim.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

static class TournamentRewardLayout
{
    public static RectNode Build(Reward reward, TournamentResult result, TournamentPopup popup)
    {
        var table = new BoxStyle(Theme.Light) { FillBottom = Theme.Deep };
        // The box is a raycast target, so presses land on this layer and not on the popup below.
        // TournamentReward is attached last because it needs the canvas group and the captured
        // nodes.
        return Layer("TournamentReward",
                Icon(FxArt.Rays, 640, Palette.Gold.WithAlpha(0.35f)).CenteredAt(Anchor.Center, 0, 70).As(out var rays),
                Column(24,
                    Text(LiveTexts.YourReward, TextStyle.Display.Sized(52)),
                    Gap(24),
                    Illustration(reward.type?.texture, 260),
                    Text($"+{reward.amount}", TextStyle.Display.In(Palette.Gold)),
                    Gap(24),
                    Buttons.Primary(LiveTexts.Claim, out var claim, ButtonSize.Large).Wide(360))
                .Wide(Metrics.ContentWidth).As(out var panel),
                ScreenEffects.RewardBurst().CenteredAt(Anchor.Center, 0, 70))
            .With(new Box(table) { RaycastTarget = true })
            .With(new CanvasGroup(), out var group)
            .With(new TournamentReward(reward, result, popup) { Panel = panel, Rays = rays, Group = group, ClaimBtn = claim });
    }
}
