using VornSDK.Core.UI;

namespace VornSDK.Core.Network;

/// <summary>The offline popup's window. It animates in real time, since the game behind it may be standing still.</summary>
public class AirplaneModeWindow : WindowImpl
{
    Tween? _animation;

    /// <summary>The panel that pops in; without one the window only fades.</summary>
    public Node? Content { get; init; }

    public RefreshButton? RetryButton { get; init; }
    public float OpenDuration { get; init; } = 0.25f;
    public float CloseDuration { get; init; } = 0.15f;
    public float FromScale { get; init; } = 0.8f;
    public KeyCurve OpenCurve { get; init; } =
        new(new CurveKey(0, 0, OutTangent: 2), new CurveKey(0.6f, 1.05f), new CurveKey(1, 1));
    public KeyCurve CloseCurve { get; init; } = KeyCurve.EaseInOut();
    public AirplaneModeController? Controller { get; set; }

    public override void Init()
    {
        base.Init();
        if (Content == null)
            Log.Warning($"[AirplaneMode] {Node.Name}: no pop-in content assigned — fading only. " +
                "Drag the popup panel into 'Content' to get the scale.");
    }

    public virtual void BindButtons()
    {
        if (Controller != null)
            RetryButton?.Init(Controller.RetryAsync);
    }

    protected override void OpenInternal(bool isInteractable) =>
        Animate(0, 1, OpenDuration, OpenCurve, () => WindowOpened(isInteractable));

    protected override void CloseInternal() => Animate(1, 0, CloseDuration, CloseCurve, WindowClosed);

    /// <summary>The connection can drop again while the window is still closing, when it could not be opened.</summary>
    protected override void WindowClosed()
    {
        base.WindowClosed();
        if (Controller is { IsShowing: true })
            Open();
    }

    /// <summary>Moves between closed, 0, and open, 1. The scale follows the curve's overshoot; the opacity cannot.</summary>
    void Animate(float from, float to, float duration, KeyCurve curve, Action done)
    {
        _animation?.Kill();
        Pose(duration > 0 ? from : to);
        if (duration > 0)
            _animation = Tween.Float(from, to, duration, Pose).WithEase(curve).Unscaled().OwnedBy(this).OnComplete(done);
        else
            done();
    }

    void Pose(float openness)
    {
        Content?.LocalScale = new Vector3(float.Lerp(FromScale, 1, openness));
        _canvasGroup.Alpha = Maths.Clamp01(openness);
    }
}
