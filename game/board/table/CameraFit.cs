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

    /// <summary>What it must stay under: the top hand, its card and the stock's counter, those that are shown.</summary>
    public required IReadOnlyList<RectNode> Above { get; init; }

    public bool adjustingCamera { get; private set; }
    public bool adjustingCameraPos { get; private set; }

    /// <summary>The height, in canvas units, at which the band that is free for the board begins.</summary>
    public float paddingDownUI => Below.Max(rect => GetUIEdgeY(rect, top: true));

    public float boardHeightUI =>
        MathF.Max(Above.Where(rect => rect.Active).Min(rect => GetUIEdgeY(rect, top: false)) - paddingDownUI, 1);

    float centerBoardFromCenterScreenUI => paddingDownUI + (boardHeightUI - Metrics.Height) / 2;

    public void Show(GameManager match) => this.match = match;

    public void AdjustCamera()
    {
        var layout = match.State.Layout;
        var (min, max) = (layout.minPoint, layout.maxPoint);
        float width = max.X - min.X + BoardMargin;
        if (StaticData.playerCount > 2)
            width *= Metrics.Width / (Metrics.Width - SideHandWidths * widthDominoOpponentsUI);

        float height = Metrics.Height * MathF.Max(width / Metrics.Width, (max.Y - min.Y + BoardMargin) / boardHeightUI);
        targetCameraSize = MathF.Max(height / 2, minCameraSize);
        float bandOffset = 2 * targetCameraSize * centerBoardFromCenterScreenUI / Metrics.Height;
        targetCameraPos = new((min.X + max.X) / 2f, Node.Position.Y, (min.Y + max.Y) / 2f - bandOffset);
        adjustingCamera = adjustingCameraPos = true;
    }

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

    static float GetUIEdgeY(RectNode rect, bool top) =>
        (top ? rect.ScreenRect.Top : rect.ScreenRect.Y) * Metrics.Height / Screen.Height;
}
