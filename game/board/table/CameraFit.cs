using Dominoes.Game.Match;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>Eases the camera to where the whole chain fits between the hands and the cards.</summary>
public sealed class CameraFit : Component, IMatchView
{
    public const float minCameraSize = 18;

    /// <summary>
    /// From the centres of the outermost halves: half a tile's width, and as much again of free table, on each
    /// side.
    /// </summary>
    const float BoardMargin = 4;

    /// <summary>
    /// What the side rows take of the screen's width, in opponent tile widths: on each side a tile's length, and
    /// half a width for the margin at the edge and the gap to the board.
    /// </summary>
    const float SideHandWidths = 5;
    const float Speed = 4;
    const float CloseEnough = 0.05f;

    float targetCameraSize;
    GameManager match = null!;
    Vector3 targetCameraPos;

    public required Camera mainCam { get; init; }
    public required float widthDominoOpponentsUI { get; init; }

    /// <summary>What the board must stay above: the player's hand and card.</summary>
    public required IReadOnlyList<RectNode> Below { get; init; }

    /// <summary>
    /// What it must stay under, those that are shown, each only over its own width: the top hand's area spans the
    /// screen, while its card, name and the stock's counter stand at the ends of the line under it, beside a board
    /// that stays narrower than the gap between them.
    /// </summary>
    public required IReadOnlyList<RectNode> Above { get; init; }

    /// <summary>
    /// Where a panel that slides in over the table comes to rest, in screen pixels, while it is open: the board is framed
    /// clear of it, and the side rows keep the band that they had.
    /// </summary>
    public Rect? Covered { get; private set; }

    /// <summary>
    /// The help banner, which stands over the table just above the player's hand. While a panel covers the table, the
    /// band left for the board is too short to share with it, so the board is framed above the message that it shows.
    /// </summary>
    public required TextHelp Help { get; init; }

    public bool adjustingCamera { get; private set; }
    public bool adjustingCameraPos { get; private set; }

    /// <summary>The height, in canvas units, at which the band that is free for the board begins.</summary>
    public float paddingDownUI => Below.Max(rect => GetUIEdgeY(rect, top: true));

    /// <summary>The band under everything above it, whatever the board's width: the room that the side rows get.</summary>
    public float boardHeightUI => MathF.Max(Limits(covered: false).Min(limit => limit.Y) - paddingDownUI, 1);

    /// <summary>The band that the board was last framed in, which a narrow board may have taken up to the top hand.</summary>
    public float FramedHeightUI { get; private set; }

    public void Show(GameManager match) => this.match = match;

    protected override void OnCreated() => Listen(Help.Changed, () =>
    {
        if (Covered is not null && match is not null)
            AdjustCamera();
    });

    /// <summary>Frames the board anew clear of <paramref name="area"/>, or of nothing once that is closed.</summary>
    public void Cover(Rect? area)
    {
        if (Covered == area)
            return;

        Covered = area;
        if (match is not null)
            AdjustCamera();
    }

    public void AdjustCamera()
    {
        var layout = match.State.Layout;
        var (min, max) = (layout.minPoint, layout.maxPoint);
        var limits = Limits(covered: true);

        // The highest band in which the board, framed, keeps clear of what reaches lower at the ends of the line, if
        // need be a little off the middle; the lowest of them all always takes it.
        // On purpose this is not a plain cap at the top card's lower edge across the whole width: since the card moved
        // under the row, such a cap would shrink every board to the band below the portrait, so a small board rises
        // beside it instead. It leaves the middle only for that: a lower band that holds it in the middle at the same
        // size takes it.
        (float Size, float Band, Vector3 Position)? chosen = null, last = null;
        foreach (float top in limits.Select(limit => limit.Y).Distinct().OrderDescending())
        {
            var (size, band, board, z) = Frame(min, max, top);
            float? aside = Aside(board, limits.Where(limit => limit.Y < top));
            last = (size, band, new((min.X + max.X) / 2f - (aside ?? 0) * 2 * size / Metrics.Height, Node.Position.Y, z));
            if (aside is null)
                continue;
            if (chosen is { } highest && size > highest.Size + CloseEnough)
                break;
            if (chosen is null || aside == 0)
                chosen = last;
            if (aside == 0)
                break;
        }

        (targetCameraSize, FramedHeightUI, targetCameraPos) = (chosen ?? last)!.Value;

        adjustingCamera = adjustingCameraPos = true;
    }

    /// <summary>
    /// The camera size that fits the board into the band from the player's hand up to <paramref name="top"/>, the band's
    /// height, the board's area with its margin in canvas units, and the camera's z, which puts the board in the band's
    /// middle.
    /// </summary>
    (float Size, float Band, Rect Board, float Z) Frame(GridPoint min, GridPoint max, float top)
    {
        float bottom = Bottom, band = MathF.Max(top - bottom, 1);
        var boardSize = new Vector2(max.X - min.X + BoardMargin, max.Y - min.Y + BoardMargin);
        float width = boardSize.X;
        if (StaticData.playerCount > 2)
            width *= Metrics.Width / (Metrics.Width - SideHandWidths * widthDominoOpponentsUI);

        float height = Metrics.Height * MathF.Max(width / Metrics.Width, boardSize.Y / band);
        float size = MathF.Max(height / 2, minCameraSize);
        float middle = bottom + band / 2;
        float bandOffset = 2 * size * (middle - Metrics.Height / 2) / Metrics.Height;
        var shown = boardSize * (Metrics.Height / (2 * size));
        var area = new Rect(new Vector2(Metrics.Width, 2 * middle) / 2 - shown / 2, shown);
        return (size, band, area, (min.Y + max.Y) / 2f - bandOffset);
    }

    /// <summary>Where the band for the board begins, in canvas units: over the hand and, under a panel, over the message.</summary>
    float Bottom => Covered is not null && Help.Room is { } message
        ? MathF.Max(paddingDownUI, message.Top * UIPerPixel)
        : paddingDownUI;

    /// <summary>
    /// How far, in canvas units, the board must move to the right (or left, below zero) to clear the parts that stand in
    /// its height, those to the left of the middle pushing it right and the others left; none if it cannot.
    /// </summary>
    float? Aside(Rect board, IEnumerable<Rect> parts)
    {
        // With side rows the board keeps between them.
        float edge = StaticData.playerCount > 2 ? SideHandWidths * widthDominoOpponentsUI / 2 : 0;
        var across = parts.Where(part => part.Y < board.Top && board.Y < part.Top).ToList();
        float from = across.Where(IsLeft).Select(part => part.Right).Append(edge).Max();
        float to = across.Where(part => !IsLeft(part)).Select(part => part.X).Append(Metrics.Width - edge).Min();
        if (to - from < board.Width)
            return null;

        float left = Math.Clamp(board.X, from, to - board.Width);
        return left - board.X;

        static bool IsLeft(Rect part) => part.Center.X < Metrics.Width / 2;
    }

    /// <summary>
    /// What is above the board and shown, with the panel that covers the table if asked, in canvas units, and the
    /// screen's top edge over them all. The counter's pill takes its size from its text, which a scene just built has not
    /// laid out yet.
    /// </summary>
    List<Rect> Limits(bool covered)
    {
        Layout.Flush();
        return
        [
            .. Above.Where(rect => rect.IsActiveInTree).Select(rect => ToUI(rect.ScreenRect)),
            .. covered && Covered is { } area ? [ToUI(area)] : Array.Empty<Rect>(),
            new(0, Metrics.Height, Metrics.Width, 0),
        ];
    }

    static Rect ToUI(Rect screen) => new(screen.Min * UIPerPixel, screen.Size * UIPerPixel);

    static float UIPerPixel => Metrics.Height / Screen.Height;

    /// <summary>Fits the board without easing, for a scene that has not been seen yet.</summary>
    public void Snap()
    {
        AdjustCamera();
        (mainCam.OrthographicSize, Node.Position) = (targetCameraSize, targetCameraPos);
        adjustingCamera = adjustingCameraPos = false;
    }

    protected override void OnUpdate()
    {
        float share = Maths.Clamp01(Time.Delta * Speed);
        if (adjustingCamera)
        {
            adjustingCamera = MathF.Abs(targetCameraSize - mainCam.OrthographicSize) > CloseEnough;
            mainCam.OrthographicSize = float.Lerp(mainCam.OrthographicSize, targetCameraSize, adjustingCamera ? share : 1);
        }

        if (adjustingCameraPos)
        {
            adjustingCameraPos = Vector3.Distance(targetCameraPos, Node.Position) > CloseEnough;
            Node.Position = Vector3.Lerp(Node.Position, targetCameraPos, adjustingCameraPos ? share : 1);
        }
    }

    static float GetUIEdgeY(RectNode rect, bool top) => (top ? rect.ScreenRect.Top : rect.ScreenRect.Y) * UIPerPixel;
}
