using Dominoes.Game.Live;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.NameRuns;

namespace Dominoes.Game.Multiplayer;

/// <summary>
/// A player card: name, title, level, medal and avatar. It shows the local player unless it is given someone else.
/// </summary>
public sealed class PlayerInfoDisplay : Component
{
    public readonly record struct SmartString(int Level);

    const float ShowAnimDuration = 0.6f, ShineAnimDuration = 0.6f, MedalPunchDuration = 0.6f, TooltipDisplayDuration = 2.5f;

    Tween? tooltipShow, tooltipHide;

    /// <summary>Takes mark-up. It holds the name alone when the title and level have a label of their own.</summary>
    public required Label Text { get; init; }

    public required MedalUI Medal { get; init; }
    public required Image Avatar { get; init; }
    public required CanvasGroup Group { get; init; }
    public Label? SeparatedTitleAndLevelText { get; init; }

    /// <summary>The title and level as one line under the name, in a label of their own.</summary>
    public Label? RankText { get; init; }
    public Graphic? Frame { get; init; }
    public RectNode? Shine { get; init; }
    public bool RefreshOnEnable { get; init; } = true;

    public void Refresh() => Refresh(StaticData.level, animateMedal: false);

    /// <summary>Without a name the card waits for live-ops, which knows the player's.</summary>
    public void Refresh(int level, bool animateMedal, string? overrideUserName = null, Sprite? overrideAvatar = null)
    {
        string? name = string.IsNullOrEmpty(overrideUserName) ? LiveOps.instance?.GetUserName() : overrideUserName;
        if (name is null)
        {
            Until(() => LiveOps.instance is not null)
                .Then(() => Refresh(level, animateMedal, LiveOps.instance!.GetUserName(), overrideAvatar));
            return;
        }

        var title = TitleSystem.Instance.GetTitle(level);
        string rank = TitleAndLevel(title.Name, level);
        SeparatedTitleAndLevelText?.Text = TitleOverLevel(title.Name, level);
        RankText?.Text = rank;
        Text.Text = SeparatedTitleAndLevelText is null && RankText is null ? Caption(name, rank) : Markup.Escape(name);
        Medal.Display(title.Medal);
        Avatar.Sprite = overrideAvatar ?? AvatarSystem.Instance.GetCurrentPlayerAvatar();
        if (animateMedal)
            Medal.Node.PunchScale(0.3f, MedalPunchDuration, vibrato: 1);
    }

    public void SetColor(Color color) => Frame?.Color = color.WithAlpha(Frame.Alpha);

    /// <summary>Drops the card in from the top of the screen.</summary>
    public void AnimateShow(float delay)
    {
        var home = Node.LocalPosition;
        Node.ScreenPosition = Node.ScreenPosition with { Y = Screen.Height };
        Group.Alpha = 0;
        Node.TweenLocalPosition(home, ShowAnimDuration).WithEase(Ease.OutBack).WithDelay(delay);
        Group.TweenAlpha(1, ShowAnimDuration).WithDelay(delay);
    }

    public void AnimateShine()
    {
        if (Shine is null)
            return;
        float reach = MathF.Abs(Shine.AnchoredPosition.X);
        Shine.AnchoredPosition = Shine.AnchoredPosition with { X = -reach };
        Shine.TweenAnchoredX(reach, ShineAnimDuration).WithEase(Ease.InOutSine);
    }

    /// <summary>Tells at which level the next title comes.</summary>
    public void OnPressed()
    {
        tooltipShow?.Kill();
        tooltipHide?.Kill();
        int unlock = TitleSystem.Instance.GetNextTitleUnlockLevel(StaticData.level);
        if (unlock < 0 || DialogueComponent.Instance is not { } bubble)
            return;

        var card = RectNode.ScreenRect;
        bubble.Setup(ProgressionTexts.NextTitle.With(new SmartString(unlock)).Value, isTopDialogueArrow: true, 70,
            card.Center.X, card.Y);
        tooltipShow = bubble.ShowDialogue();
        tooltipHide = Tween.After(TooltipDisplayDuration, () => bubble.FadeDialogue(0));
    }

    /// <summary>A card's title and level on one line.</summary>
    internal static string TitleAndLevel(string title, int level) => $"{title} - {LiveTexts.LevelNumber(level)}";

    /// <summary>
    /// A card's title and level on two lines. Every card with two lines for them breaks there, and so never leaves the
    /// dash of <see cref="TitleAndLevel"/> hanging at a line's end.
    /// </summary>
    internal static string TitleOverLevel(string title, int level) => $"{title}\n{LiveTexts.LevelNumber(level)}";

    /// <summary>A name over a smaller golden line. The name is drawn literally.</summary>
    internal static string Caption(string name, string rank) =>
        $"{NameMarkup(name)}\n<size=60%><color={Palette.Gold.ToHex()}>{Markup.Escape(rank)}</color></size>";

    protected override void OnCreated()
    {
        if (!RefreshOnEnable)
            return;
        Listen(LiveOpsManager.onNameSet, _ => Refresh());
        Listen(AvatarSystem.Instance.onAvatarSet, _ => Refresh());
    }

    protected override void OnEnabled()
    {
        if (RefreshOnEnable)
            Refresh();
    }
}
