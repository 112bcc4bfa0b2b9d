using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Slides the boneyard's panel in and out, and carries tiles between it and the hands.</summary>
public sealed class BoneyardView : Component, IBoneyardView
{
    const float OpeningDelay = 1;
    const float SlideDuration = 0.3f;
    const float PlayerMoveDuration = 0.2f;
    const float OpponentMoveDuration = 1 / 3f;
    const float PauseBeforeShuffle = 0.2f;
    const int TutorialDrawnIdBase = 100;

    /// <summary>The places that the player's draws left empty.</summary>
    readonly Dictionary<int, Vector2> dicLuckyDomino = [];

    float tileWidth;
    bool framedWithOffer;
    Sequence? slide;

    public required HandsView Hands { get; init; }
    public required BoneyardDisplayManager Display { get; init; }
    public required TopBar TopBar { get; init; }

    /// <summary>Frames the board clear of the panel while it is open, so that the player sees what a draw must match.</summary>
    public required CameraFit Camera { get; init; }

    /// <summary>Where a computer seat's draws come from while the panel is closed.</summary>
    public required RectNode Stock { get; init; }

    public RectNode Panel => Display.RectNode;

    public List<DominoManagerUI> BoneyardDominoes => Hands.SlotsOf(Match.State.boneyardDominoes);

    GameManager Match { get; set; } = null!;

    public void Show(GameManager match) => Match = match;
    static bool PlayerTilesFly => StaticData.animsUpdate && StaticData.Use3DDominoes;

    public void InstantiateBoneyard(IReadOnlyList<int> dominoIds, int capacity)
    {
        (var places, tileWidth) = Display.Grid(capacity);
        foreach (var (index, id) in dominoIds.Index())
        {
            var slot = Hands.CreateSlot(id, Display.BoneYardContainer, tileWidth, faceVisible: false);
            slot.DominoHandRelativeId = index + 1;
            Place(slot, places[index]);
        }
    }

    public void UpdateBoneyardCounter(int count)
    {
        Display.UpdateCounterUI(count);
        TopBar.UpdateBoneyardCount(count);
    }

    public void ShowingHidingBoneYard(bool show)
    {
        slide?.Kill();
        slide = Tween.Sequence().OwnedBy(this);
        if (show)
        {
            slide.AppendInterval(OpeningDelay).AppendCallback(Appear)
                .Append(Panel.TweenAnchoredX(0, SlideDuration).WithEase(Ease.OutSine));
            return;
        }

        dicLuckyDomino.Clear();
        foreach (var slot in BoneyardDominoes)
        {
            slot.Activate(true);
            slot.Tile.DominoReferencer.SetFaceUp(false);
        }

        Camera.Cover(null);
        slide.Append(Panel.TweenAnchoredX(Metrics.Width, SlideDuration).WithEase(Ease.Linear))
            .OnComplete(() => Panel.Active = false);
    }

    public void SwapDominoPositions(int id1, int id2)
    {
        var (first, second) = (Hands.dominosUIRects[id1], Hands.dominosUIRects[id2]);
        var (firstPlace, secondPlace) = (first.initPosition, second.initPosition);
        Place(first, secondPlace);
        Place(second, firstPlace);
    }

    public void PlayDraw(int dominoId, int seat, Action done)
    {
        var slot = Hands.dominosUIRects[dominoId];
        slot.Rect.KillTweens(complete: true);
        var pose = TilePose.Of(slot.Tile.Node);
        var from = Panel.Active ? pose : pose with { Position = Stock.Position, Scale = pose.Scale / 4 };
        if (seat == 0)
            dicLuckyDomino[dominoId] = slot.initPosition;
        if (seat == 0 && Match.IsTutorialActive)
            slot.DominoHandRelativeId = Match.State.Hands[0].Count + TutorialDrawnIdBase;

        slot.Activate(true);
        slot.activate = seat == 0;
        Hands.AttachDrawnDominoToHand(slot, seat);
        var flight = seat == 0 ? MovePlayerTile(slot, from, faceUp: true)
            : StaticData.animsUpdate ? SlotFlights.PlayDrawBoneyardOpponentAnimation(Match, slot.Tile, from)
            : SlotFlights.Slide(Match, slot.Tile, from, faceUp: false, OpponentMoveDuration, Ease.Linear);
        flight.OnComplete(() =>
        {
            // What a lucky draw put back is out of reach for that one draw only.
            BoneyardDominoes.ForEach(other => other.activate = true);
            done();
        });
    }

    public void PutBack(IReadOnlyList<int> dominoIds)
    {
        float longest = 0;
        foreach (var slot in Hands.SlotsOf(dominoIds))
        {
            var from = TilePose.Of(slot.Tile.Node);
            slot.MoveInto(Display.BoneYardContainer, tileWidth);
            Place(slot, dicLuckyDomino[slot.domino_id]);
            slot.Activate(StaticData.showSelectedBoneyardDomino <= 0);
            longest = MovePlayerTile(slot, from, faceUp: StaticData.showSelectedBoneyardDomino >= 2).Duration;
        }

        dicLuckyDomino.Clear();
        Delay(longest + PauseBeforeShuffle).Then(() => Display.PlayShuffleAnimation(BoneyardDominoes));
    }

    Sequence MovePlayerTile(DominoManagerUI slot, TilePose from, bool faceUp) => PlayerTilesFly
        ? SlotFlights.PlayDrawBoneyardAnimation(Match, slot.Tile, from, faceUp)
        : SlotFlights.Slide(Match, slot.Tile, from, faceUp, PlayerMoveDuration, Ease.OutQuad);

    static void Place(DominoManagerUI slot, Vector2 place)
    {
        slot.Rect.KillTweens(complete: true);
        slot.Positioning(slot.initPosition = place, animate: false);
    }

    void Appear()
    {
        SoundManager.Play("hint");
        Panel.Active = true;
        Camera.Cover(RestingRect());
    }

    /// <summary>The board makes room for the offer on the panel's lower edge while it shows, and takes it back after.</summary>
    protected override void OnUpdate()
    {
        if (Camera.Covered is not null && Display.Offer.Active != framedWithOffer)
            Camera.Cover(RestingRect());
    }

    /// <summary>
    /// Where the panel stands once it has slid in, wherever the slide has it now, with the offer that hangs from it if it
    /// shows. On a screen that reads from the right it waits off the left edge and slides the other way.
    /// </summary>
    Rect RestingRect()
    {
        Layout.Flush();
        var rect = Panel.ScreenRect;
        float slid = Panel.AnchoredPosition.X * Screen.Width / Metrics.Width;
        framedWithOffer = Display.Offer.Active;
        float below = framedWithOffer ? Display.Offer.Height / 2 * Screen.Height / Metrics.Height : 0;
        return new(rect.X - (Panel.RightToLeft ? -slid : slid), rect.Y - below, rect.Width, rect.Height + below);
    }
}
