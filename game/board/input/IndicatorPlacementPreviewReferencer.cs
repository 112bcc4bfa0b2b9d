using Dominoes.Game.Widgets;
using static Dominoes.Game.Board.DominoReferencer;

namespace Dominoes.Game.Board;

/// <summary>A pin beside a tile that can be joined. Its pivot is its tip, and unturned it points down.</summary>
public sealed class IndicatorPlacementPreviewReferencer : Component
{
    const string PossibleIndicatorDefaultText = "?";
    const float PopDuration = 0.18f;

    public required Image IndicatorBGImage { get; init; }
    public required Label IndicatorText { get; init; }
    public required Graphic IndicatorSpriteClickDetector { get; init; }
    public required Image IndicatorSelectedSymboleImage { get; init; }
    public required Image IndicatorNotSelectedSymboleImage { get; init; }

    /// <summary>Holds the text and the symbols, and keeps them upright.</summary>
    public required Node Content { get; init; }

    /// <summary>The point of the board that the tip stays on.</summary>
    public Vector3 WorldPosition { get; set; }

    /// <param name="direction">The way it points.</param>
    /// <param name="text">The points of the move; null outside all fives.</param>
    public void SetIndicatorState(HighlightType highlightType, GridPoint direction, string? text)
    {
        if (!Node.Active)
            Node.Scaled(0).TweenScale(1, PopDuration).WithEase(Ease.OutBack);
        Node.Active = highlightType != HighlightType.None;

        IndicatorBGImage.Color = highlightType switch
        {
            HighlightType.Possible => Palette.Gold,
            HighlightType.Selected => Palette.Mint,
            _ => Palette.IvoryShade.Darker(0.2f),
        };
        IndicatorText.Text = text ?? (highlightType == HighlightType.Possible ? PossibleIndicatorDefaultText : "");
        IndicatorSelectedSymboleImage.Enabled = text is null && highlightType == HighlightType.Selected;
        IndicatorNotSelectedSymboleImage.Enabled = text is null && highlightType == HighlightType.NotSelected;
        SetIndicatorRotation(direction);
    }

    public void ResetIndicatorState()
    {
        Node.KillTweens();
        Node.Active = false;
    }

    public void UpdateIndicatorScreenPosition() => Node.ScreenPosition = Camera.Main!.WorldToScreenPoint(WorldPosition).XY();

    protected override void OnLateUpdate() => UpdateIndicatorScreenPosition();

    void SetIndicatorRotation(GridPoint direction)
    {
        float angle = direction switch { { X: > 0 } => 90, { X: < 0 } => -90, { Y: > 0 } => 180, _ => 0 };
        Node.Rotated(angle);
        Content.Rotated(-angle);
    }
}
