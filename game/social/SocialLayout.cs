using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Stacks;

namespace Dominoes.Game.Social;

/// <summary>Puts the spy, the emoji wheel and every seat's bubble into the places of a table that has its seat cards.</summary>
public static class SocialLayout
{
    /// <summary>A bubble keeps its tail short, so that the point stops short of the seat's name.</summary>
    const float ShortReach = 48;

    /// <summary>Between the point of a bubble and the seat's name, so that the two never touch.</summary>
    const float NameClearance = 3;

    public static SpyPowerUp Furnish(ISocialPlaces places, ISpyTable table, bool newerScene)
    {
        EmojiBubble[] bubbles = [.. places.Seats.Select((place, seat) => BubbleFor(places, place, seat))];
        var open = Buttons.Round(Icons.Smile, out var openButton).Named("Emoji").At(Anchor.Left);
        places.Buttons.Holding(
            SpyPowerUp.Build(table, out var spy).At(Anchor.Right),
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
    /// Every seat's bubble pops up over its own portrait, with the point towards its name. Beside the portrait it would
    /// lie over the board or a row: the top one, the side one over the player's card, or one that the end of a hand
    /// turns face up while the seats react.
    /// </summary>
    static EmojiBubble BubbleFor(ISocialPlaces places, RectNode place, int seat)
    {
        // Where the name stands close under the portrait, the whole bubble stands a little higher rather than point into it.
        var towards = places.TowardsName(seat);
        float point = MathF.Min(ShortReach, places.NameFromPortrait(seat) - NameClearance - EmojiBubble.PointBeyondOrigin);
        var bubble = EmojiBubble.Build(-towards, out var shown, ShortReach)
            .CenteredAt(Anchor.Top, towards.X * point, towards.Y * point - places.PortraitBelowTop);
        place.AddChild(bubble.With(OverMessages()));

        // The countdown hangs from the portrait's lower edge, so it would peek out from under the bubble.
        if (place.GetInChildren<CTATimer>() is { } countdown)
        {
            var node = countdown.Node;
            node.Add(new GivesWayToBubble
            {
                Group = node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup()),
                IsCovered = shown.Covers,
            });
        }

        return shown;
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
