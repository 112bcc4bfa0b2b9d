using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Board;

/// <summary>The seats' cards, and the room that a game scene keeps free for the social buttons.</summary>
public sealed class ScenePlaces : ISocialPlaces
{
    const float CardWidth = 88;
    const float CardHeight = 104;
    const float PortraitSize = 72;
    const float TopNameWidth = 112;
    const float TopNameWidest = 200;
    const float SideNameWidth = 150;
    const float NameHeight = 22;

    /// <summary>How far a side seat's name stands below its portrait's lower edge, by the name's lower edge.</summary>
    const float SideNameDrop = 33;

    /// <summary>Between the top hand and the top seat's card: room for the bubble over the portrait to clear the row.</summary>
    const float UnderTopHandGap = 6;

    /// <summary>Between the top seat's portrait and its name, where the point of its bubble stops.</summary>
    const float TopNameGap = 18;

    /// <summary>
    /// From the top hand's lower edge to the middle of the line of the top seat's name and the stock's counter: level
    /// with the portrait's upper half, so that the board, kept clear of the portrait, may rise to just under them.
    /// </summary>
    const float NameLineBelowTopHand = 32;

    /// <summary>
    /// Where the middle of the top seat's card stands from the left edge: in line with the player's, or in a game of
    /// four off the left seat's column, so that two portraits do not stack there.
    /// </summary>
    const float TopSeatX = 66, TopSeatXBesideSides = 160;

    /// <summary>How far the middle of a seat's portrait stands below the top of its card.</summary>
    public const float PortraitBelowTop = CardWidth / 2;

    /// <summary>
    /// Where the middle of the top seat's card ends when it comes down with its row at a hand's end in a game of four:
    /// level with the left seat's card, and a portrait's width clear of it rather than beside it.
    /// </summary>
    const float TopSeatXRevealed = 208;

    public ScenePlaces(UILayoutSettingsSO sizes)
    {
        // The top hand may take the whole width before it shrinks, so the top seat sits under it, not beside it.
        UnderTopHand = sizes.TopHandBottom - UnderTopHandGap - PortraitBelowTop;
        NameLine = sizes.TopHandBottom - NameLineBelowTopHand;
        var player = Card("PlayerSeat").Sized(CardWidth).CenteredAt(Anchor.BottomLeft, 70, sizes.HandAreaHeight + 50);
        bool hasSides = StaticData.playerCount > 2;
        Top = Card("TopSeat").Sized(CardWidth)
            .CenteredAt(Anchor.TopLeft, hasSides ? TopSeatXBesideSides : TopSeatX, UnderTopHand);
        var left = Card("LeftSeat").CenteredAt(Anchor.Left, 48, 186);
        var right = Card("RightSeat").CenteredAt(Anchor.Right, -48, 186);
        Seats = hasSides ? [player, left, Top, right] : [player, Top];
        TopRevealShift = hasSides ? TopSeatXRevealed - TopSeatXBesideSides : 0;
        foreach (var (seat, place) in Seats.Index())
            place.AddChild(SeatCard(seat, NameLine - UnderTopHand));
        TopNames = [.. Top.GetAllInChildren<SeatName>().Select(name => name.RectNode)];

        Buttons = new RectNode("Buttons").Sized(126, 56).At(Anchor.BottomRight, -22, sizes.HandAreaHeight + 20);
        Social = Layer("Social", Layer("Cards", Seats).With(new CanvasGroup(), out var cards), Buttons)
            .With(new Sorting(SortingLayer.Interface, DrawOrder.Social));
        Cards = cards;
    }

    /// <summary>By seat. A side opponent's has room for a name under the portrait; the top one's stands beside it.</summary>
    public IReadOnlyList<RectNode> Seats { get; }

    /// <summary>The one of <see cref="Seats"/> that is under the top hand, at its left end.</summary>
    public RectNode Top { get; }

    /// <summary>How far the top seat's card moves towards the middle as it comes down with its row at a hand's end.</summary>
    public float TopRevealShift { get; }

    /// <summary>The top seat's name beside its card: that of the card and that of the plain portrait, if it has one.</summary>
    public IReadOnlyList<RectNode> TopNames { get; }

    /// <summary>The middle of the top seat's portrait under the top hand, from the top of the screen.</summary>
    public float UnderTopHand { get; }

    /// <summary>The middle of the line of the top seat's name and the stock's counter, from the top of the screen.</summary>
    public float NameLine { get; }

    /// <summary>Fades every seat's card.</summary>
    public CanvasGroup Cards { get; }

    /// <summary>Room for two round buttons, to the right of the help banner.</summary>
    public RectNode Buttons { get; }

    /// <summary>The screen-sized layer that holds all of these, over the hands and the boneyard.</summary>
    public RectNode Social { get; }

    /// <summary>
    /// From the middle of a seat's portrait towards its name: down at the sides, along the line under the top hand at
    /// the top. The player's own, which names nobody, looks towards the middle of the table.
    /// </summary>
    public static Vector2 TowardsName(int seat) => IsAtSide(seat) ? -Vector2.UnitY : Vector2.UnitX;

    float ISocialPlaces.PortraitBelowTop => PortraitBelowTop;

    Vector2 ISocialPlaces.TowardsName(int seat) => TowardsName(seat);

    float ISocialPlaces.NameFromPortrait(int seat) => seat == 0 ? float.PositiveInfinity
        : IsAtSide(seat) ? SideNameDrop - NameHeight + PortraitSize / 2
        : TopNameGap + PortraitSize / 2;

    static bool IsAtSide(int seat) => StaticData.playerCount > 2 && seat is 1 or 3;

    static RectNode Card(string name) => new RectNode(name).Sized(CardWidth, CardHeight);

    static RectNode SeatCard(int seat, float nameAbovePortrait)
    {
        var display = SeatCardLayout.Build(seat, out var card, out var avatar, PortraitSize);
        Identify(card.Node, avatar, seat, nameAbovePortrait);

        // Where the cards with their countdowns stay away, a plain portrait still says who sits there.
        bool hasCards = MultiplayerController.Instance.IsMultiplayerGame || MultiplayerController.ShowAvatarsOffline();
        if (!hasCards && !MultiplayerController.IsTutorialActive())
            Identify(display.AddChild(Portrait(null, out var plain, PortraitSize)), plain, seat, nameAbovePortrait);
        return display.CenteredAt(Anchor.Top, 0, -CardWidth / 2);
    }

    static void Identify(Node card, Image avatar, int seat, float nameAbovePortrait)
    {
        // The icon is what is left of the portrait in a game without avatars.
        var standIn = avatar.Node.Parent!.AddChild(Icon(Icons.User, PortraitSize / 2, Palette.Ink));
        standIn.SiblingIndex = 0;
        avatar.Node.Add(new AvatarDisplay(avatar, seat, standIn));
        if (seat == 0)
            return;

        // A long name grows from the card's outer edge towards the middle of the screen, where there is room. The top
        // seat's name takes no more room than it shows, so a board rising beside the portrait keeps clear of it.
        if (IsAtSide(seat))
            card.AddChild(NameText("", out var name, TextStyle.Strong.Sized(16), TextAlign.Center)
                .Sized(CardWidth, NameHeight).At(seat == 1 ? Anchor.BottomLeft : Anchor.BottomRight, 0, -SideNameDrop)
                .With(new SeatName(name, seat) { Narrowest = CardWidth, Widest = SideNameWidth }));
        else
            card.AddChild(NameText("", out var name, TextStyle.Strong.Sized(16))
                .Sized(TopNameWidth, NameHeight).At(Anchor.Left, PortraitSize + TopNameGap, nameAbovePortrait)
                .With(new SeatName(name, seat) { Narrowest = 0, Widest = TopNameWidest }));
    }
}
