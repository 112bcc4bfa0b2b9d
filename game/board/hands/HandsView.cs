using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>The seats' rows, and the slot of every tile that is not on the board.</summary>
public sealed class HandsView : Component, IHandsView
{
    readonly Dictionary<int, DominoManagerUI> slots = [];

    public required BoardView Board { get; init; }
    public required UILayoutSettingsSO Sizes { get; init; }
    public required PlacementIndicators Indicators { get; init; }
    public required RectNode mainPlayerHandParent { get; init; }
    public required RectNode mainPlayerHand { get; init; }
    public required RectNode topOpponentHand { get; init; }
    public required RectNode leftOpponentHand { get; init; }
    public required RectNode rightOpponentHand { get; init; }

    /// <summary>By seat, the points from which tiles are dealt.</summary>
    public required IReadOnlyList<Node> SpawnPoints { get; init; }

    /// <summary>Brings in the top bar and the tray under the player's hand.</summary>
    public required SlideInOnEnable dealAfterSlideIn3D { get; init; }

    /// <summary>With side rows, the seats that a side row runs between: each side seat's card above, the player's below.</summary>
    public (IReadOnlyList<RectNode> Above, RectNode Below)? SideSeats { get; set; }

    public TileInput Input => field ??= new(this);
    public MoveHighlights Highlights => field ??= new(Board, Indicators);

    /// <summary>The slots of the hands and of the boneyard, by tile id.</summary>
    public IReadOnlyDictionary<int, DominoManagerUI> dominosUIRects => slots;

    /// <inheritdoc cref="BoardView.Match"/>
    public GameManager Match { get; private set; } = null!;

    public void Show(GameManager match) => Match = match;

    public RectNode GetHandTransform(int playerID) => (playerID, StaticData.playerCount < 3) switch
    {
        (1, true) or (2, false) => topOpponentHand,
        (1, false) or (2, true) => leftOpponentHand,
        (3, _) => rightOpponentHand,
        _ => mainPlayerHand,
    };

    public List<DominoManagerUI> GetPlayerHandDominoesUI(int playerId) => SlotsOf(Match.State.Hands[playerId]);

    /// <summary>Finds one of the player's tiles, or of the boneyard's, by its <c>DominoHandRelativeId</c>.</summary>
    public DominoManagerUI? GetDominoUIByID(int id, bool inBoneyard) =>
        SlotsOf(inBoneyard ? Match.State.boneyardDominoes : Match.State.Hands[0]).Find(slot => slot.DominoHandRelativeId == id);

    public void InstantiateDominoesInHand(int dominoId, int seat)
    {
        var slot = CreateSlot(dominoId, GetHandTransform(seat), TileWidth(seat), faceVisible: seat == 0);
        (slot.DominoHandRelativeId, slot.activate) = (Match.State.Hands[seat].Count, seat == 0);
    }

    public void DisplayPlayerHands()
    {
        for (int seat = 0; seat < Match.State.Hands.Count; seat++)
            Arrange(seat);
    }

    public void PlayDrawInitialAnimation()
    {
        float delay = StaticData.Use3DDominoes ? dealAfterSlideIn3D.Duration + BoardAnimations.Shipped.initialDealDelay3D : 0;
        for (int seat = 0; seat < Match.State.Hands.Count; seat++)
        {
            GetHandTransform(seat).KillTweens(complete: true);
            var last = SlotFlights.Deal(Match, GetPlayerHandDominoesUI(seat), SpawnPoints[seat], delay);
            if (seat == 0)
                last?.AppendCallback(Match.Turns.BuildListOfPossibleMoves);
        }
    }

    public void SetPlayable(int dominoId, bool playable) => slots.GetValueOrDefault(dominoId)?.Activate(playable);

    public void ReleaseToBoard(int dominoId, int seat)
    {
        if (!slots.Remove(dominoId, out var slot))
            return;

        slot.DetachDominoManager(Board.Node);
        slot.Node.Destroy();
    }

    public void CancelPlayerSelection() => Input.CancelPlayerSelection();

    internal DominoManagerUI CreateSlot(int dominoId, Node parent, float width, bool faceVisible) =>
        slots[dominoId] = DominoManagerUI.Create(parent, Board[dominoId], width, faceVisible, Input);

    /// <summary>Puts the slot of a tile that a seat has just drawn in its place, and moves the others up.</summary>
    internal void AttachDrawnDominoToHand(DominoManagerUI slot, int seat)
    {
        slot.MoveInto(GetHandTransform(seat), TileWidth(seat));
        Arrange(seat);
        slot.Positioning(slot.initPosition, animate: false);
    }

    internal List<DominoManagerUI> SlotsOf(IEnumerable<int> ids) => [.. ids.Where(slots.ContainsKey).Select(id => slots[id])];

    protected override void OnUpdate() => Input.UpdateManageDominoInteraction();

    void Arrange(int seat)
    {
        var row = GetHandTransform(seat);
        bool isSide = row == leftOpponentHand || row == rightOpponentHand;
        HandRow.Arrange(row, GetPlayerHandDominoesUI(seat), TileWidth(seat), isSide ? SideRowRoom(row) : Metrics.Width);
    }

    /// <summary>
    /// The board's height, or less where a long side row would reach the name under a side seat's card or the
    /// player's card: the row stays centred, so it gets twice the nearer of the two distances.
    /// </summary>
    float SideRowRoom(RectNode row)
    {
        float room = Board.Camera.boardHeightUI;
        if (SideSeats is not var (above, below))
            return room;

        float centre = ((RectNode)row.Parent!).ScreenRect.Center.Y;
        float up = above.Min(seat => MathF.Min(seat.ScreenRect.Y, seat.GetInChildren<SeatName>()?.RectNode.ScreenRect.Y ?? float.MaxValue));
        float free = MathF.Min(up - centre, centre - below.ScreenRect.Top) * Metrics.Height / Screen.Height;
        return MathF.Min(room, 2 * (free - SeatClearance));
    }

    const float SeatClearance = 6;

    float TileWidth(int seat) => seat == 0 ? Sizes.widthDominoMainPlayerUI : Sizes.widthDominoOpponentsUI;
}
