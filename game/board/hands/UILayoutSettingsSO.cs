using Dominoes.Game.State;

namespace Dominoes.Game.Board;

/// <summary>The sizes of the hands, in canvas units. Each game scene has its own.</summary>
public sealed record UILayoutSettingsSO
{
    public readonly record struct RatioLinear(float slope, float offset)
    {
        public float Evaluate(float screenRatio) => slope * screenRatio + offset;
    }

    const float ScreenRatio = (float)Screen.Width / Screen.Height;

    /// <summary>The height kept under the player's hand for the banner ad.</summary>
    public float bannerSpace { get; set; } = 100;

    public float bannerWideScreenRatioThreshold { get; set; } = 0.7f;
    public float bannerWideScreenReferenceRatio { get; set; } = 0.5f;
    public RatioLinear mainPlayerHandHeight { get; set; } = new(-270, 300);
    public float mainPlayerDominoWidthFactor { get; set; } = 0.5f;
    public float opponentDominoScale { get; set; } = 2 / 3f;

    /// <summary>The middle of the top hand, from the top of the screen.</summary>
    public RatioLinear topOpponentHandY { get; set; } = new(100, -175);

    public float helpTextOffsetY { get; set; } = 20;
    public float helpTextOffsetYMultiplayer { get; set; } = 20;
    public float minValidDropDominoFactor { get; set; } = 0.5f;
    public float minValidDropScale { get; set; } = 0.75f;

    public float HandHeight => mainPlayerHandHeight.Evaluate(ScreenRatio);
    public float TopHandY => topOpponentHandY.Evaluate(ScreenRatio);
    public float widthDominoMainPlayerUI => HandHeight * mainPlayerDominoWidthFactor;
    public float widthDominoOpponentsUI => widthDominoMainPlayerUI * opponentDominoScale;

    /// <summary>The lower edge of the top hand, whose tiles stand upright, from the top of the screen.</summary>
    public float TopHandBottom => TopHandY - widthDominoOpponentsUI;

    /// <summary>The player's hand together with the banner under it.</summary>
    public float HandAreaHeight => HandHeight
        + bannerSpace * (ScreenRatio > bannerWideScreenRatioThreshold ? bannerWideScreenReferenceRatio - ScreenRatio + 1 : 1);

    /// <summary>The lower edge of the help banner, from the bottom of the screen.</summary>
    public float HelpY => HandAreaHeight + (StaticData.playerCount < 3 ? helpTextOffsetY : helpTextOffsetYMultiplayer);

    public static UILayoutSettingsSO Load(bool newerScene) =>
        Resources.Load<UILayoutSettingsSO>(newerScene ? "board/UILayoutSettingsNewDA" : "board/UILayoutSettings") ?? new();

    /// <summary>How far above the middle of the hand area a dragged tile must be to count as over the board.</summary>
    public float MinValidDropY(float paddingDownUI) =>
        minValidDropScale * (paddingDownUI - widthDominoMainPlayerUI * minValidDropDominoFactor);
}
