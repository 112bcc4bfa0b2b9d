using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Multiplayer;

public static class SeatCardLayout
{
    /// <summary>
    /// A seat's portrait with its turn glow and countdown. The returned node is the whole seat display, which the tutorial
    /// hides; whatever is added to <c>card.Node</c> fades with the card at the end of a hand.
    /// </summary>
    public static RectNode Build(int seat, out MultiplayerPlayerController card, out Image avatar, float size = 76) =>
        new RectNode($"Seat {seat}",
            Layer("Card",
                    Layer("Face",
                        Layer("Outline").Stretch(-3).With(new Box(Glow)).As(out var outline),
                        Portrait(null, out avatar, size),
                        Countdown(out var timer)).As(out var face))
                .With(new CanvasGroup(), out var group)
                .With(new MultiplayerPlayerController
                {
                    PlayerId = seat,
                    Timer = timer,
                    Group = group,
                    Outline = outline,
                    AvatarRect = face,
                },
                    out card))
        .Sized(size);

    static BoxStyle Glow => new(Color.Clear, BoxStyle.Round) { Shadow = Palette.Gold.WithAlpha(0.55f), ShadowBlur = 5 };

    static RectNode Countdown(out CTATimer timer) => Layer("Countdown",
            RingGauge(out var ring),
            new RectNode("Time", Text("", out var time, TextStyle.Small.In(Color.White)).Sized(52, 22))
                .Sized(56, 22).OnGlass(11, 1).CenteredAt(Anchor.Bottom, 0, 2))
        .With(new CTATimer { TimerText = time }, out timer)
        .With(new MultiplayerTimerUIController { Timer = timer, TimerFill = ring });
}
