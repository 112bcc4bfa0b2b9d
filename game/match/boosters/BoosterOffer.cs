using Dominoes.Game.Widgets;

namespace Dominoes.Game.Match;

/// <summary>The button that offers a booster: ivory and marked as free, or blue when it costs an ad. It starts hidden.</summary>
public sealed class BoosterOffer : Component
{
    const float PopDuration = 0.3f;
    const float HintGap = 24;

    public required PushButton Button { get; init; }
    public required Node FreeMark { get; init; }
    public required Node AdMark { get; init; }

    /// <summary>The countdown of an offer that has one.</summary>
    public required Box? Timer { get; init; }

    /// <summary>
    /// How the button grows to its full size. It is drawn at this table's own size, so it grows to a scale of 1
    /// where a button drawn twice as large would stop at a half.
    /// </summary>
    public Ease PopEase { get; init; } = Ease.OutBack;

    /// <summary>
    /// The screen point above the button, at which a hint points. Over the table a hint under the lucky draw would hide the
    /// board that the draws are to match; over the boneyard it hides only face-down tiles, which it lets the clicks through to.
    /// </summary>
    public Vector2 Target => new(Button.RectNode.ScreenRect.Center.X, Button.RectNode.ScreenRect.Max.Y + HintGap);

    /// <summary>The share of the countdown that is left, from 1 to 0.</summary>
    public float TimeLeft { set => Timer?.FillAmount = value; }

    /// <summary>Counts the shows and hides, so that a pop that waited for the loading cover is dropped when outdated.</summary>
    int changes;

    /// <summary>Pops up; at the start of a hand, once the loading cover has lifted from the laid-out table.</summary>
    public void Show(bool free)
    {
        Button.Role = free ? ButtonRole.Secondary : ButtonRole.AdOffer;
        (FreeMark.Active, AdMark.Active, Node.Active) = (free, !free, true);
        Node.KillTweens();
        Node.Scaled(0);
        int show = ++changes;
        AfterCover(() =>
        {
            if (show == changes)
                Node.TweenScale(1, PopDuration).WithEase(PopEase);
        });
    }

    public void Hide()
    {
        changes++;
        if (!Node.Active)
            return;

        Node.KillTweens();
        Node.TweenScale(0, PopDuration).WithEase(Ease.OutQuad).OnComplete(() => Node.Active = false);
    }

    /// <summary>Calls back once the button is at its full size.</summary>
    public void WhenShown(Action action) => AfterCover(() => Delay(PopDuration).Then(action));

    static void AfterCover(Action action)
    {
        if (GameManager.Instance?.Cover is { } cover)
            cover.AfterLifted(action);
        else
            action();
    }
}
