using Dominoes.Game.State;
using Dominoes.Game.Widgets;
using static Dominoes.Game.Widgets.Pictures;
using static Dominoes.Game.Widgets.Stacks;
using static Dominoes.Game.Widgets.Typography;

namespace Dominoes.Game.Match;

/// <summary>The bare table that hides the game scene while it is loaded or left. A scene starts under it.</summary>
public sealed class LoadingCover : Component
{
    const float FadeDuration = 0.5f;

    readonly List<Action> afterLifted = [];

    Tween? fade;

    public required CanvasGroup Group { get; init; }
    public required Image Backdrop { get; init; }
    public required Label Caption { get; init; }

    /// <summary>A layer that fills its parent; put it above everything but the rating prompt.</summary>
    public static RectNode Build(out LoadingCover cover) =>
        Layer("LoadingCover",
            Surfaces.Backdrop(out var backdrop),
            Column(20, Spinner(), Text("", out var caption, TextStyle.Heading)))
        .With(new HitArea()).With(new CanvasGroup(), out var group)
        .With(new LoadingCover { Group = group, Backdrop = backdrop, Caption = caption }, out cover);

    public void AnimationLoadingContainer(bool show, float duration = FadeDuration)
    {
        Caption.Text = Language.instance.Get(TextKey.Loading);
        Backdrop.Sprite = Backgrounds.All[Math.Clamp(StaticData.bgIdx, 0, Backgrounds.All.Count - 1)].sprite;
        Node.Active = true;
        fade?.Kill();
        fade = Group.TweenAlpha(show ? 1 : 0, duration).OnComplete(() => Lifted(!show));
    }

    /// <summary>Nothing covers the scene: the fade-in has ended.</summary>
    public bool IsLifted => !Node.Active;

    /// <summary>Runs something that should be seen arriving once nothing covers the scene: at once when nothing does.</summary>
    public void AfterLifted(Action action)
    {
        if (Node.Active)
            afterLifted.Add(action);
        else
            action();
    }

    void Lifted(bool lifted)
    {
        Node.Active = !lifted;
        if (!lifted)
            return;

        var waiting = afterLifted.ToArray();
        afterLifted.Clear();
        foreach (var action in waiting)
            action();
    }
}
