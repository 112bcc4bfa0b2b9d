/*
 * Runs a gauge down over a given time in a routine that sets the fill each frame and then calls
 * back. Starting again stops the previous drain first, so two never write to one gauge, and the
 * stopped one's callback is not called.
 */
using System.Collections;

namespace Dominoes.Game.Widgets;

/// <summary>Drains a gauge from full to empty.</summary>
public sealed class FillAmountController(FillableGraphic? targetImage) : Component
{
    Routine? fillRoutine;

    public void StartFill(float duration, Action? onComplete = null)
    {
        if (targetImage is null)
        {
            Log.Warning("Aucune Image assignée.");
            return;
        }

        StopFillAmount();
        fillRoutine = StartRoutine(Drain(targetImage, duration, onComplete));
    }

    /// <summary>The gauge stays where it is, and nobody is called back.</summary>
    public void StopFillAmount() => fillRoutine?.Stop();

    public void ResetFillAmount() => targetImage?.FillAmount = 1;

    protected override void OnStart() => ResetFillAmount();

    static IEnumerator Drain(FillableGraphic gauge, float duration, Action? onComplete)
    {
        // With a duration of zero or less the loop is skipped, so nothing is divided by zero and
        // the gauge empties at once.
        for (float elapsed = 0; elapsed < duration; elapsed += Time.Delta)
        {
            gauge.FillAmount = 1 - elapsed / duration;
            yield return null;
        }

        gauge.FillAmount = 0;
        onComplete?.Invoke();
    }
}
