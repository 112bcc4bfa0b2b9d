namespace Dominoes.Game.Widgets;

public static class DrawingAsOneExtensions
{
    /// <summary>
    /// While the motion runs, the node and all it holds are drawn from one picture of them at the scale that the motion
    /// ends at, moved, scaled and faded as one, instead of each part resampled in every frame: for a motion that only
    /// grows, moves or fades the whole. Once the motion ends or is killed, each part is drawn as it stands again.
    /// </summary>
    public static T DrawingAsOne<T>(this T motion, Node node, float endScale = 1) where T : Tween
    {
        var whole = node.Get<DrawnAsOne>() ?? node.Add(new DrawnAsOne());
        (whole.Scale, whole.Enabled) = (endScale, true);
        motion.OnKill(() => whole.Enabled = false);
        return motion;
    }
}
