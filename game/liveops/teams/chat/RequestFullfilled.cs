/*
 * Shows a reward's picture and amount in a popup: Build lays it out and returns the component,
 * whose OnCreated wires the Continue button, bumps it and raises the reward sound.
 */
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Live;

/// <summary>Tells the player that five team-mates have answered their request.</summary>
public sealed class RequestFullfilled(Button closeBtn) : LivePopup
{
    public static RequestFullfilled Build(Reward item)
    {
        // The popup is built without its own close button, so Continue has to reach the
        // constructor to be wired.
        Popup(LiveTexts.RequestFulfilled, out var view,
                RowParts.Radiant(item.type?.texture, 170),
                Text($"+{item.amount}", TextStyle.Display.In(Palette.Gold)),
                Buttons.Primary(LiveTexts.Continue, out var close))
            .Named("RequestFullfilled").Unanimated().WithoutClose()
            .With(new RequestFullfilled(close) { View = view }, out var popup);
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        closeBtn.Does(Close);
        closeBtn.Node.Bump(delay: LiveMotion.BumpSeconds);
        LiveOps.soundOnRewardReceived.Raise();
    }
}
