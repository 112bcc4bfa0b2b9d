using System.Collections;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Live;

/// <summary>The pill that counts down to a tournament's end and opens it. It is hidden until a manager shows it.</summary>
public abstract class TournamentIcon : Component
{
    const float Pause = 0.5f, BubbleHold = 1.5f;

    Label? popupTimer;
    long endUnix, shownSeconds;
    bool finished;
    Routine? bubbling;

    public required Label timeText { get; init; }
    public required RectNode bubbleRect { get; init; }
    public required Label bubbleText { get; init; }

    /// <summary>Where the icon sits when titles make the player's card taller; null leaves it where it was placed.</summary>
    public float? titleSystemHeight { get; set; }

    public ITournamentEntryPopup? TournamentEntryPopup { get; set; }

    /// <summary>Hours are not limited to 24.</summary>
    public static string FormatCountdown(long seconds) => $"{seconds / 3600}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";

    /// <summary>Shows the icon; one that already shows is left as it is.</summary>
    /// <param name="endUnix">By the device's clock.</param>
    public virtual void Activate(long endUnix, string rank, bool shouldBump, bool delay)
    {
        if (Node.Active)
            return;
        Node.Active = true;
        SetEndUnix(endUnix);
        if (shouldBump)
            Node.Bump(delay ? Pause : 0);
    }

    /// <summary>An end of 0 shows the finished state.</summary>
    public void SetEndUnix(long end)
    {
        (endUnix, finished, shownSeconds) = (end, false, -1);
        ShowRemaining();
    }

    /// <summary>Mirrors the countdown into a popup.</summary>
    public void UpdatePopupTimer(Label text) => (popupTimer = text).Text = timeText.Text;

    public void BumpScoreBubble(int amount, bool delay)
    {
        bubbleText.Text = $"+{amount}";
        bubbling?.Stop();
        bubbling = StartRoutine(ShowBubble(delay));
    }

    public void ShowEntryPopup()
    {
        if (TournamentEntryPopup is null)
            Log.Error("No tournament entry popup has been defined");
        TournamentEntryPopup?.ShowPopup(this);
    }

    protected override void OnEnabled()
    {
        bubbleRect.Active = false;
        if (StaticData.titleSystem && titleSystemHeight is { } y)
            RectNode.AnchoredPosition = RectNode.AnchoredPosition with { Y = y };
    }

    protected override void OnUpdate()
    {
        if (finished || ShowRemaining() > 0)
            return;
        finished = true;
        LiveOps.instance?.Sync();
    }

    long ShowRemaining()
    {
        long remaining = Math.Max(0, endUnix - Time.UtcNow.ToUnixTimeSeconds());
        if (remaining != shownSeconds)
        {
            Words words = remaining > 0 ? FormatCountdown(remaining) : LiveTexts.Finished;
            words.ShowOn(timeText);
            if (popupTimer.IsAlive)
                words.ShowOn(popupTimer);
        }

        return shownSeconds = remaining;
    }

    IEnumerator ShowBubble(bool delay)
    {
        yield return Delay(delay ? 2 * Pause : Pause);
        bubbleRect.Active = true;
        bubbleRect.Bump();
        yield return Delay(LiveMotion.BumpSeconds + BubbleHold);
        Tween.Progress(LiveMotion.BumpSeconds, t => bubbleRect.Scaled(LiveOpsPrefabs.bumpAC.Evaluate(1 - t)))
            .WithTarget(bubbleRect).OwnedBy(this).OnComplete(() => bubbleRect.Active = false);
    }
}
