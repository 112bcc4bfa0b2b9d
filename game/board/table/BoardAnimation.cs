using Dominoes.Game.Menus;
using Dominoes.Game.Match;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Clears the table at the end of a hand and shows what the other seats still held.</summary>
public sealed class BoardAnimation(MatchScene scene)
{
    const float FadeDuration = 0.3f, IntervalDuration = 0.03f, FadeDurationSocials = 2;
    const float TurnDuration = 0.35f, TurnStagger = 0.08f, SlideDuration = 0.5f, SlideDistance = 2 * 75 * 0.87f;

    /// <summary>
    /// A long top row narrows in the first moments of its slide: it reaches the side seats' cards' height only after
    /// about a fifth of the slide's time. It then keeps this far clear of them.
    /// </summary>
    const float TightenDuration = 0.08f, SideClearance = 6;

    /// <summary>How far, in interface units, the rows stay from the hand's points.</summary>
    const float GainClearance = 6;

    /// <summary>The axis, in a tile's own frame, of the half turn that the side hands' tiles take before they turn up.</summary>
    static readonly Vector3 SideFlipAxis = Vector3.UnitX;

    /// <summary>The pause that takes the reveal's place when no other seat has a tile left.</summary>
    public const float NoDominoDelay = 1;

    /// <summary>Solid tiles shrink one after another, within the sequence; flat ones fade at once, beside it.</summary>
    public Sequence DominoesFadeOut()
    {
        var sequence = Tween.Sequence().OwnedBy(scene);
        foreach (var (index, tile) in scene.Board.Laid.Index())
        {
            if (StaticData.Use3DDominoes)
                sequence.Insert(index * IntervalDuration, tile.DominoReferencer.FadeOut3D(FadeDuration));
            else
                tile.DominoReferencer.FadeOut(FadeDuration);
        }

        return sequence;
    }

    public Sequence PlayEndOfHandReveal(EndOfHandScreen.Context context)
    {
        foreach (var card in MultiplayerController.Instance.Players)
            card.FadeOut(FadeDurationSocials);
        return AppendReveal(DominoesFadeOut(), context);
    }

    /// <summary>Adds the turning of every hand's tiles and the slide of the other seats' hands towards the middle.</summary>
    public Sequence AppendReveal(Sequence sequence, EndOfHandScreen.Context context)
    {
        if (context.OpponentDominoCount <= 0)
            return sequence.AppendInterval(NoDominoDelay);

        var hands = scene.Hands;
        var top = hands.topOpponentHand;
        var topSlots = Enumerable.Range(1, scene.Board.Match.State.Hands.Count - 1)
            .Where(seat => hands.GetHandTransform(seat) == top).SelectMany(hands.GetPlayerHandDominoesUI).ToList();
        bool counterReached = IsUnderRow(scene.Boneyard.Stock.ScreenRect, topSlots);
        sequence.AppendCallback(() =>
        {
            RevealAllPlayersDominoes();
            if (counterReached)
                StockGroup.Alpha = 0;
        });
        var gain = GainArea(context);
        for (int seat = 1; seat < scene.Board.Match.State.Hands.Count; seat++)
        {
            // Each row's own "down" points at the middle of the table.
            var row = hands.GetHandTransform(seat);
            sequence.Join(SlideDown(row, GiveWay(row, hands.GetPlayerHandDominoesUI(seat), gain)));
        }

        // The top seat's card stands under its row, so it comes along rather than end up under the turned tiles.
        var card = scene.Places.Top;
        sequence.Join(SlideDown(card));
        if (scene.Places.TopRevealShift is not 0 and var shift)
            sequence.Join(card.TweenAnchoredX(card.AnchoredPosition.X + shift, SlideDuration).WithEase(Ease.OutBack));
        if (TightenBetweenSides(top, topSlots) is { } tighten)
            sequence.Join(tighten);

        // The stock's count means nothing once the hand is over: it fades from the start, without holding the reveal
        // back. It stands just under the top row's end, and a row that reaches over it comes down over its place within
        // a frame or two: if it is still there then, it goes at once.
        return sequence.Insert(0, StockGroup.TweenAlpha(0, FadeDuration));
    }

    CanvasGroup StockGroup => scene.Boneyard.Stock.Get<CanvasGroup>() ?? scene.Boneyard.Stock.Add(new CanvasGroup());

    static bool IsUnderRow(Rect part, List<DominoManagerUI> row) =>
        row.Any(slot => slot.Rect.ScreenRect.X < part.Right && slot.Rect.ScreenRect.Right > part.X);

    /// <summary>
    /// In a game of four the top row comes down level with the side seats' cards. A row long enough to reach over one
    /// tightens towards its middle on its way, so that it is clear of both before it comes down to their height.
    /// </summary>
    Tween? TightenBetweenSides(RectNode row, List<DominoManagerUI> slots)
    {
        var seats = scene.Places.Seats;
        if (seats.Count < 4 || slots.Count == 0)
            return null;

        float left = slots.Min(slot => slot.Rect.ScreenRect.X), right = slots.Max(slot => slot.Rect.ScreenRect.Right);
        float middle = (left + right) / 2, clearance = SideClearance * Screen.Width / Metrics.Width;
        float room = MathF.Min(middle - seats[1].ScreenRect.Right, seats[3].ScreenRect.X - middle) - clearance;
        float half = (right - left) / 2;
        return half <= room ? null : row.TweenScale(row.LocalScale.X * room / half, TightenDuration).WithEase(Ease.OutQuad);
    }

    static Tween SlideDown(RectNode rect, float distance = SlideDistance) =>
        rect.TweenAnchoredY(rect.AnchoredPosition.Y - distance, SlideDuration).WithEase(Ease.OutBack);

    /// <summary>Where the hand's points pop up once the rows are in, with a margin; none when no points show.</summary>
    Rect? GainArea(EndOfHandScreen.Context context)
    {
        bool won = MatchState.IsLocalSide(context.WinningPlayer);
        if (context.IsRewound || (won ? context.OpponentDominoCount : context.PlayerDominoCount) <= 0)
            return null;
        int points = won ? context.PlayerHandPoints : context.OpponentHandPoints;
        return scene.Hud.Gains.EndRoundArea(context.WinningPlayer, points)
            .Inflated(GainClearance * Screen.Width / Metrics.Width);
    }

    /// <summary>
    /// How far a row comes in: the whole way, unless that would bring its tiles over the hand's points, which then pop
    /// up in a clear space between the rows.
    /// </summary>
    static float GiveWay(RectNode row, List<DominoManagerUI> slots, Rect? gain)
    {
        if (gain is not { } area || slots.Count == 0)
            return SlideDistance;

        var start = row.AnchoredPosition;
        var before = Bounds(slots);
        row.AnchoredPosition = start with { Y = start.Y - SlideDistance };
        var after = Bounds(slots);
        row.AnchoredPosition = start;
        if (!after.Overlaps(area))
            return SlideDistance;

        // The share of the slide, along its own direction, that brings the row into the area.
        var shift = Vector2.Abs(after.Center - before.Center);
        float overX = MathF.Min(after.Right - area.X, area.Right - after.X);
        float overY = MathF.Min(after.Top - area.Y, area.Top - after.Y);
        float back = MathF.Min(shift.X > 0 ? overX / shift.X : float.PositiveInfinity,
            shift.Y > 0 ? overY / shift.Y : float.PositiveInfinity);
        return SlideDistance * MathF.Max(0, 1 - back);
    }

    static Rect Bounds(List<DominoManagerUI> slots) =>
        slots.Skip(1).Aggregate(slots[0].Rect.ScreenRect, (all, slot) => Union(all, slot.Rect.ScreenRect));

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    void RevealAllPlayersDominoes()
    {
        foreach (var slot in scene.Hands.GetPlayerHandDominoesUI(0))
            slot.Activate(true);
        var hands = scene.Hands;
        for (int seat = 1; seat < scene.Board.Match.State.Hands.Count; seat++)
        {
            var row = hands.GetHandTransform(seat);
            bool isSide = row == hands.leftOpponentHand || row == hands.rightOpponentHand;
            foreach (var (index, slot) in hands.GetPlayerHandDominoesUI(seat).Index())
            {
                var view = slot.Tile.DominoReferencer;
                if (isSide)
                    view.Domino3D.LocalRotation = Quaternion.CreateFromAxisAngle(SideFlipAxis, MathF.PI);
                view.Flip(faceUp: true, TurnDuration).WithEase(Ease.OutBack).WithDelay(index * TurnStagger);
            }
        }
    }
}
