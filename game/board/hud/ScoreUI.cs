using Dominoes.Game.Widgets;

namespace Dominoes.Game.Board;

/// <summary>One side's part of the top bar.</summary>
public sealed class ScoreUI
{
    public required Label scoreText { get; init; }
    public required ProgressBar Fill { get; init; }
    public required Node fullyFilledBar { get; init; }
    public required RectNode shine { get; init; }

    /// <summary>The "+10" that flies to the score.</summary>
    public required CanvasGroup Badge { get; init; }

    /// <summary>The last score given, which may be beyond the target.</summary>
    public int Score { get; private set; }

    public void UpdateScore(int score, int targetScore)
    {
        int shown = Math.Clamp(score, 0, Math.Max(targetScore, 0));
        Score = score;
        scoreText.Text = $"{shown}";
        Fill.Value = (float)shown / targetScore;
        fullyFilledBar.Active = score >= targetScore;
    }
}
