namespace Dominoes.Engine.Input;

/// <summary>Finds what the pointer lands on, in the reverse of drawing order.</summary>
public static class HitTest
{
    static readonly SceneWalk<IHitTarget> Walk = new();

    /// <summary>Lets go of the last hit test's targets, which each test finds afresh anyway.</summary>
    internal static void Forget() => Walk.Clear();

    /// <summary>The frontmost node that stops the pointer at a screen point, and whether its groups let it react.</summary>
    public static (Node Node, bool Interactable)? At(Vector2 point)
    {
        if (!Screen.Bounds.Contains(point))
            return null;

        Layout.Flush();
        Walk.Collect(Matrix4x4.Identity);
        for (int i = Walk.Count - 1; i >= 0; i--)
        {
            var (target, state) = Walk[i];
            if (state.TakesHits && target.TakesHits && ((Component)target).Node is RectNode node
                && Projection.Covers(node.Rect, state.ToTarget, point) && Clipping.Admits(Walk.Clips, state.Clip, point)
                && (node.Get<IHitFilter>() is not { } filter || filter is Component { Enabled: false } || filter.IsHit(point)))
            {
                return (node, state.Interactable);
            }
        }

        return null;
    }
}
