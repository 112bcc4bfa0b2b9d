/*
 * Holds one tab's number and the two poses of its face. A press only asks the footer to select the
 * tab; the footer then calls Select here and Unselect on the former one.
 */
namespace Dominoes.Game.Menus;

public sealed class FooterTab : Component
{
    const float Seconds = 0.25f;
    const float RaisedScale = 1.14f, RaisedHeight = 8, RestingAlpha = 0.7f;

    /// <summary>
    /// Null until Init, and a press before then does nothing.
    /// </summary>
    Footer? footer;

    public required int Id { get; init; }
    public required LayoutElement LayoutElement { get; init; }

    /// <summary>Its icon and caption, which rise and brighten while it is selected.</summary>
    public required CanvasGroup Face { get; init; }

    public TEnum GetID<TEnum>() where TEnum : struct, Enum => (TEnum)Enum.ToObject(typeof(TEnum), Id);

    public void Init(Footer owner)
    {
        footer = owner;
        Face.Alpha = RestingAlpha;
    }

    public void OnPressed() => footer?.Select(this);

    public void Select() => Pose(RaisedScale, RaisedHeight, 1);

    public void Unselect() => Pose(1, 0, RestingAlpha);

    void Pose(float scale, float height, float alpha)
    {
        // Ends the pose still in motion, so quick changes of tab don't leave two tweens pulling at
        // one face. WithTarget files the node's tweens under Face, where this call finds them.
        Face.KillTweens();
        Face.Node.TweenScale(scale, Seconds).WithEase(Ease.OutBack).WithTarget(Face);
        Face.RectNode.TweenAnchoredY(height, Seconds).WithTarget(Face);
        Face.TweenAlpha(alpha, Seconds);
    }
}
