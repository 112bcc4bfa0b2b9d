/*
 * Plays the celebration for a level that brings a title. ShowIfNewTitle checks the level, fills in
 * the name and medal, and starts Animate, which resets the parts and runs one timed sequence. The
 * continue button appears only at the end of it; pressing it hides the node and calls back the
 * caller.
 */
using Dominoes.Game.Multiplayer;
using Dominoes.Game.State;
using Dominoes.Game.Widgets;

namespace Dominoes.Game.Menus;

/// <summary>Celebrates a newly reached title: its medal is put together piece by piece. It shows once for each level.</summary>
public sealed class TitleUnlockView : Component
{
    const float ScaleAnimDuration = 0.3f, ShineAnimDuration = 0.6f, PopupScale = 0.9f, BackdropFade = 0.2f;

    /// <summary>The pauses before the ribbon, the body, the icon, the rays, the name and the button.</summary>
    static readonly float[] Timings = [0.45f, 0.2f, 0.2f, 0.15f, 0.25f, 0.7f];

    Action? onClosed;
    /// <summary>
    /// The level shown last, held in memory only; -1 stands for none yet.
    /// </summary>
    int lastShownTitleLevel = -1;

    public required CanvasGroup Backdrop { get; init; }
    public required CanvasGroup Popup { get; init; }
    public required PlayerInfoDisplay PlayerCard { get; init; }
    public required Label TitleName { get; init; }
    public required Node TitleNameContainer { get; init; }
    public required MedalUI Medal { get; init; }
    public required MedalShine Shine { get; init; }
    public required Node Ray { get; init; }
    public required Button ContinueButton { get; init; }

    /// <summary>False, with nothing shown, unless a title is reached at exactly this level and has not been shown yet.</summary>
    public bool ShowIfNewTitle(int level, Action? onClosed)
    {
        // On false the callback is neither kept nor called, so the caller must carry on by itself.
        if (level == lastShownTitleLevel || !TitleSystem.Instance.IsTitleGainLevel(level, out var title))
            return false;

        (lastShownTitleLevel, this.onClosed) = (level, onClosed);
        PlayerCard.SetColor(Theme.Dark);
        Node.Active = true;
        TitleName.Text = title.Name;
        Medal.Display(title.Medal);
        Shine.Outline = title.Medal.MaskSprite;
        Animate(level);
        return true;
    }

    public void OnContinueButtonPressed()
    {
        Node.Active = false;
        // The callback is cleared before it runs, so one that calls ShowIfNewTitle again keeps the
        // new callback it registers.
        var closed = onClosed;
        onClosed = null;
        closed?.Invoke();
    }

    protected override void OnCreated() => ContinueButton.Bind(OnContinueButtonPressed);

    void Animate(int level)
    {
        (Popup.Node.LocalScale, Popup.Alpha, ContinueButton.Node.Active, Shine.Progress) = (Vector3.Zero, 0, false, 0);
        Backdrop.Alpha = 0;
        Backdrop.TweenAlpha(1, BackdropFade);
        Popup.Node.TweenScale(PopupScale, 0.5f).WithEase(Ease.OutBack);
        Popup.TweenAlpha(1, 0.4f).WithEase(Ease.OutBack);
        // The card starts at the previous level, so that the refresh on completion can show the
        // step up.
        PlayerCard.Refresh(level - 1, animateMedal: false);
        PlayerCard.AnimateShow(delay: 0.5f);

        (Node Part, Vector3 From)[] pieces =
        [
            (Medal.Ribbon.Node, new(1, 0, 1)), (Medal.Body.Node, Vector3.Zero), (Medal.Icon.Node, Vector3.Zero),
            (Ray, Vector3.Zero), (TitleNameContainer, new(0, 1, 1)),
        ];
        var sequence = Tween.Sequence().OwnedBy(this);
        float at = 0;
        // Zip ends with the five pieces and leaves the sixth pause for the button. The pauses add
        // up to starts at 0.45, 0.65, 0.85, 1.0 and 1.25 s.
        foreach (var ((part, from), pause) in pieces.Zip(Timings))
        {
            // Set at once, not when the tween begins, so each piece stays invisible until its
            // turn. The ribbon starts with no height and the name with no width, so they unfold;
            // the rest grow from a point.
            part.LocalScale = from;
            sequence.Insert(at += pause, part.TweenScale(1, ScaleAnimDuration).WithEase(Ease.OutBack));
        }

        // Here at is still the banner's start, 1.25 s. The shine runs from there to 1.85 s, the
        // sound comes at 1.49 s and the button at 1.95 s.
        sequence.Insert(at, Tween.Progress(ShineAnimDuration, t => Shine.Progress = t).WithEase(Ease.InOutSine))
            .InsertCallback(at + 0.4f * ShineAnimDuration, () => SoundManager.Play("match"))
            .InsertCallback(at + Timings[^1], () => ContinueButton.Node.Active = true)
            .OnComplete(() =>
            {
                PlayerCard.Refresh(level, animateMedal: true);
                PlayerCard.AnimateShine();
            });
    }
}
