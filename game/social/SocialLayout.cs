using Dominoes.Game.Board;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Social;

/// <summary>Puts the spy, the emoji wheel and every seat's bubble into the places of a table that has its seat cards.</summary>
public static class SocialLayout
{
    public static SpyPowerUp Furnish(ScenePlaces places, bool newerScene)
    {
        EmojiBubble[] bubbles = [.. places.Seats.Select(BubbleFor)];
        var open = Buttons.Round(Icons.Smile, out var openButton).Named("Emoji").At(Anchor.Left);
        places.Buttons.Holding(
            SpyPowerUp.Build(out var spy).At(Anchor.Right),
            Layer("PlayerSocial", open,
                EmojiWheel.Build(bubbles[0], open, out var wheel).CenteredAt(Anchor.Right, -124, 172).With(OverMessages()))
                .With(new PlayerSocialController
                {
                    Bubble = bubbles[0],
                    Wheel = wheel,
                    MultiplayerTimer = places.Seats[0].Require<CTATimer>(),
                    EmojiWheelOpenButton = openButton,
                }));
        places.Social.With(newerScene ? SeatAwareReactions(bubbles) : PlainReactions(bubbles));
        return spy;
    }

    static Sorting OverMessages() => new(SortingLayer.Interface, DrawOrder.Emoji);

    /// <summary>
    /// The bubbles of the bottom and top seats lean towards the middle, clear of the hands beside them. The side seats' bubbles
    /// sit at the height of their names, below the top seat's.
    /// </summary>
    static EmojiBubble BubbleFor(RectNode place, int seat)
    {
        var (anchor, away) = EmojiManager.GetPlayerPosition(seat) switch
        {
            EmojiPosition.Bottom => (new Vector2(0.86f), Vector2.Normalize(Vector2.One)),
            EmojiPosition.Top => (new Vector2(1.22f, 0.06f), Vector2.Normalize(new(1, -1))),
            EmojiPosition.Right => (new Vector2(0, 0.4f), -Vector2.UnitX),
            _ => (new Vector2(1, 0.4f), Vector2.UnitX),
        };
        place.AddChild(EmojiBubble.Build(away, out var bubble).CenteredAt(anchor).With(OverMessages()));
        return bubble;
    }

    static EmojiReactor SeatAwareReactions(EmojiBubble[] bubbles) =>
        new EmojiManager
        {
            Bubbles = bubbles.Index().Skip(1).ToDictionary(b => EmojiManager.GetPlayerPosition(b.Index), b => b.Item),
        };

    static EmojiReactor PlainReactions(EmojiBubble[] bubbles)
    {
        // A partner answers only the rules meant for partners, so that it never mocks its own side.
        var broadcaster = new EmojiBroadcaster();
        foreach (var (seat, bubble) in bubbles.Index().Skip(1))
        {
            var target = StaticData.IsPartner(seat, 0) ? EmojiTriggerTarget.Partner : EmojiTriggerTarget.Opponent;
            broadcaster.RegisterEmitter(new(target, bubble));
        }

        return new OpponentEmojiController { Broadcaster = broadcaster };
    }
}
