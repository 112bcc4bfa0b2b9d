namespace Dominoes.Engine.Input;

/// <summary>The one touch that the mouse stands for. The host reports it; the game sees it from the next frame on.</summary>
public static class Pointer
{
    enum Kind { Move, Press, Release, Scroll }

    static readonly Queue<(Kind Kind, Vector2 Position, Vector2 Notches)> Reports = [];
    static Gesture? gesture;

    /// <summary>In screen pixels.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown => gesture is not null;
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    public static void Move(Vector2 to) => Reports.Enqueue((Kind.Move, to, default));

    public static void Press(Vector2 at) => Reports.Enqueue((Kind.Press, at, default));

    public static void Release(Vector2 at) => Reports.Enqueue((Kind.Release, at, default));

    public static void Scroll(Vector2 at, Vector2 notches) => Reports.Enqueue((Kind.Scroll, at, notches));

    /// <summary>Takes the reports up to one press or release, so that a quick click still spans two frames.</summary>
    internal static void Dispatch()
    {
        WentDown = WentUp = false;
        while (!WentDown && !WentUp && Reports.TryDequeue(out var report))
        {
            Position = report.Position;
            WentDown = report.Kind == Kind.Press && !IsDown && Screen.Bounds.Contains(Position);
            WentUp = report.Kind == Kind.Release && IsDown;
            if (report.Kind == Kind.Scroll)
                Gesture.Scroll(Position, report.Notches);
        }

        gesture?.MoveTo(Position);
        if (WentDown)
        {
            (gesture = new(Position)).Begin();
        }
        else if (WentUp)
        {
            var ended = gesture!;
            gesture = null;
            ended.End();
        }
    }
}
