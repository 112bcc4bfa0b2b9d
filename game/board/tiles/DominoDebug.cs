/*
 * Traces the position, scale and rotation of one node, to show when a pose changed and what may
 * have changed it. The component remembers the last pose it logged and compares it with the node's
 * in OnUpdate and again in OnLateUpdate, so the phase in a line tells in which part of the frame a
 * change was noticed. Tag needs no tracer on the node: a caller uses it just before it writes a
 * pose. The static switch Enabled silences the logging but leaves the components attached.
 */
namespace Dominoes.Game.Board;

/// <summary>Logs every change of a node's pose. Attach it by hand to a tile that jumps, shrinks or loses its rotation.</summary>
public sealed class DominoDebug(string label) : Component
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a real distance of 0.00001.
    /// </summary>
    const float SquaredTolerance = 1e-10f;

    Vector3 _lastPos, _lastScale, _lastRot;

    /// <summary>The master switch of every tracer.</summary>
    public static new bool Enabled { get; set; } = true;

    /// <summary>A node that is already traced keeps its tracer and label.</summary>
    public static DominoDebug? AttachTo(Node? t, string? label = null) =>
        t.IsAlive ? t.Get<DominoDebug>() ?? t.Add(new DominoDebug(label ?? t.Name)) : null;

    /// <summary>Logs a node's pose, with the name of whoever is about to change it.</summary>
    public static void Tag(Node? t, string source)
    {
        if (Enabled && t.IsAlive)
            Engine.Log.Debug($"{Prefix(t.Name)} <- {source} path={GetPath(t)} {Pose(t)}");
    }

    public static string GetPath(Node? t) => t?.ToString() ?? "";

    public void Log(string phase, string extra)
    {
        if (Enabled)
            Engine.Log.Debug($"{Prefix(label)} [{phase}] {extra} {Pose(Node)}");
    }

    protected override void OnEnabled()
    {
        Remember();
        Log("OnEnabled", "init");
    }

    protected override void OnUpdate() => CheckChanged("OnUpdate");

    protected override void OnLateUpdate() => CheckChanged("OnLateUpdate");

    static string Prefix(string name) => $"[DominoDebug:{name}] frame={Time.FrameCount}";

    static string Pose(Node t) => $"pos={t.LocalPosition} scale={t.LocalScale} rot={t.LocalEulerAngles}";

    static bool Differ(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) >= SquaredTolerance;

    static string Change(string what, Vector3 was, Vector3 now) => Differ(was, now) ? $"{what} {was}->{now} " : "";

    void CheckChanged(string phase)
    {
        // The remembered pose stays as it is while the switch is off. The first check after it is
        // turned on reports the whole difference as one change.
        if (!Enabled)
            return;

        // Change gives an empty string for a part that stayed put, so an empty sum means that
        // nothing moved.
        string changes = Change("pos", _lastPos, Node.LocalPosition) + Change("scale", _lastScale, Node.LocalScale)
            + Change("rot", _lastRot, Node.LocalEulerAngles);
        if (changes == "")
            return;

        // A rotation that drops to zero gets a line of its own with the tweens playing on the
        // node, because a direct assignment leaves no tween to find.
        if (Differ(_lastRot, default) && !Differ(Node.LocalEulerAngles, default))
        {
            Engine.Log.Debug($"<color=green>{Prefix(label)} [{phase}] rotation -> (0,0,0) (venait de {_lastRot}) " +
                $"path={GetPath(Node)}\ntweens actifs: {DescribeTweens()}</color>");
        }

        Engine.Log.Debug($"{Prefix(label)} [{phase}] {changes}");
        // Remembered only after a logged change, so slow drift adds up: steps of 0.000004 are
        // silent twice, and the third makes 0.000012 and is logged.
        Remember();
    }

    string DescribeTweens() => Tween.PlayingOn(Node) is { Count: > 0 } tweens
        ? string.Join(", ", tweens.Select(tween => string.IsNullOrEmpty(tween.Id) ? "(tween actif sans id)" : tween.Id))
        : "aucun tween ne cible cet objet : affectation directe ou tween de valeur sans cible";

    void Remember() => (_lastPos, _lastScale, _lastRot) = (Node.LocalPosition, Node.LocalScale, Node.LocalEulerAngles);
}
