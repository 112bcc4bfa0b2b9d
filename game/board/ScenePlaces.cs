using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>The seats' cards, and the room that a game scene keeps free for the social buttons.</summary>
public sealed class ScenePlaces
{
    const float CardWidth = 88;
    const float CardHeight = 104;
    const float PortraitSize = 72;
    const float TopNameWidth = 112;
    const float SideNameWidth = 150;

    /// <summary>How far the middle of a seat's portrait stands above the bottom of its card.</summary>
    public const float PortraitMiddle = CardHeight - CardWidth / 2;

    public ScenePlaces(UILayoutSettingsSO sizes)
    {
        var player = Card("PlayerSeat").Sized(CardWidth).CenteredAt(Anchor.BottomLeft, 70, sizes.HandAreaHeight + 50);
        Top = Card("TopSeat").CenteredAt(Anchor.TopLeft, 66, sizes.TopHandY - 12);
        var left = Card("LeftSeat").CenteredAt(Anchor.Left, 48, 186);
        var right = Card("RightSeat").CenteredAt(Anchor.Right, -48, 186);
        Seats = StaticData.playerCount > 2 ? [player, left, Top, right] : [player, Top];
        foreach (var (seat, place) in Seats.Index())
            place.AddChild(SeatCard(seat));

        Buttons = new RectNode("Buttons").Sized(126, 56).At(Anchor.BottomRight, -22, sizes.HandAreaHeight + 20);
        Social = Layer("Social", Layer("Cards", Seats).With(new CanvasGroup(), out var cards), Buttons)
            .With(new Sorting(SortingLayer.Interface, DrawOrder.Social));
        Cards = cards;
    }

    /// <summary>By seat. An opponent's has room for a name under the portrait.</summary>
    public IReadOnlyList<RectNode> Seats { get; }

    /// <summary>The one of <see cref="Seats"/> that is beside the top hand.</summary>
    public RectNode Top { get; }

    /// <summary>Fades every seat's card.</summary>
    public CanvasGroup Cards { get; }

    /// <summary>Room for two round buttons, to the right of the help banner.</summary>
    public RectNode Buttons { get; }

    /// <summary>The screen-sized layer that holds all of these, over the hands and the boneyard.</summary>
    public RectNode Social { get; }

    static RectNode Card(string name) => new RectNode(name).Sized(CardWidth, CardHeight);

    static RectNode SeatCard(int seat)
    {
        var display = SeatCardLayout.Build(seat, out var card, out var avatar, PortraitSize);
        Identify(card.Node, avatar, seat);

        // Where the cards with their countdowns stay away, a plain portrait still says who sits there.
        bool hasCards = MultiplayerController.Instance.IsMultiplayerGame || MultiplayerController.ShowAvatarsOffline();
        if (!hasCards && !MultiplayerController.IsTutorialActive())
            Identify(display.AddChild(Portrait(null, out var plain, PortraitSize)), plain, seat);
        return display.CenteredAt(Anchor.Top, 0, -CardWidth / 2);
    }

    static void Identify(Node card, Image avatar, int seat)
    {
        // The icon is what is left of the portrait in a game without avatars.
        avatar.Node.Parent!.AddChild(Icon(Icons.User, PortraitSize / 2, Palette.Ink)).SiblingIndex = 0;
        avatar.Node.Add(new AvatarDisplay(avatar, seat));
        if (seat != 0)
        {
            bool isAtSide = StaticData.playerCount > 2 && seat != 2;
            // A long name grows from the card's outer edge towards the middle of the screen, where there is room.
            var edge = !isAtSide ? Anchor.Bottom : seat == 1 ? Anchor.BottomLeft : Anchor.BottomRight;
            float width = isAtSide ? CardWidth : TopNameWidth;
            card.AddChild(NameText("", out var name, TextStyle.Strong.Sized(16), TextAlign.Center)
                .Sized(width, 22).At(edge, 0, -33)
                .With(new SeatName(name, seat) { Narrowest = width, Widest = isAtSide ? SideNameWidth : width }));
        }
    }
}
