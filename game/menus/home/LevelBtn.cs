/*
 * Shows the player's level in a pill and, on a press, a speech bubble that fades in, stays a while
 * and fades out. Build makes the nodes and binds the press to ShowDescr, which runs Describe as a
 * routine. The bubble's active flag doubles as the sign that the routine is still running.
 */
using System.Collections;
using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Popups;
using static Dominoes.Game.Widgets.Surfaces;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Menus;

/// <summary>The level badge, for a game without titles. Pressing it tells for a moment how levels are gained.</summary>
public sealed class LevelBtn : Component
{
    const float FadeSeconds = 1f / 3, HoldSeconds = 2.5f;

    public required Label LevelText { get; init; }
    public required CanvasGroup Description { get; init; }

    public static RectNode Build()
    {
        var badge = Pill(Illustration(Art.StarFull, 36), Text("", out var level)).Clickable(out var button).At(Anchor.Left, 4);
        var bubble = SpeechBubble(MenuTexts.Of(TextKey.LevelUpOnWin), out _).Wide(290)
            .Holding(BubbleTail(pointsUp: true).CenteredAt(Anchor.TopLeft, 60, 8))
            .At(Anchor.TopLeft, 4, -84).With(new CanvasGroup(), out var description);
        var levelBtn = new LevelBtn { LevelText = level, Description = description };
        button.Bind(levelBtn.ShowDescr);
        return new RectNode("LevelBtn", badge, bubble).Sized(290, 76).With(levelBtn);
    }

    public void ShowDescr()
    {
        // Presses during the roughly 3.2 seconds of a showing are ignored, so two routines never
        // tween the same alpha.
        if (!Description.Node.Active)
            StartRoutine(Describe());
    }

    protected override void OnCreated()
    {
        LevelText.Text = LiveTexts.LevelNumber(StaticData.level);
        // The bubble must start inactive, or ShowDescr would take it for a running one and ignore
        // the press.
        Description.Node.Active = false;
    }

    IEnumerator Describe()
    {
        Description.Node.Active = true;
        yield return Description.TweenAlpha(1, FadeSeconds).From(0).WithEase(Ease.Linear).Ended();
        yield return Delay(HoldSeconds);
        yield return Description.TweenAlpha(0, FadeSeconds).WithEase(Ease.Linear).Ended();
        // Comes last, since it is what lets the next press start the routine again.
        Description.Node.Active = false;
    }
}
