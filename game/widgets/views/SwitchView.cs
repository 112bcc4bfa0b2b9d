namespace Dominoes.Game.Widgets;

/// <summary>Slides a switch's knob and lights its track as the toggle changes.</summary>
sealed class SwitchView(Toggle toggle, Box light, RectNode knob) : Component
{
    const float Travel = 17;
    const float Seconds = 0.2f;

    float position;
    int enabledInFrame;
    Tween? sliding;

    protected override void OnCreated() => Listen(toggle.StateChanged, Follow);

    protected override void OnEnabled()
    {
        enabledInFrame = Time.FrameCount;
        Follow();
    }

    void Follow()
    {
        float target = toggle.IsOn ? 1 : 0;
        sliding?.Kill();
        // A stored value that is set as the screen opens is simply there.
        if (!IsActiveAndEnabled || Time.FrameCount <= enabledInFrame + 1 || position == target)
            Pose(target);
        else
            sliding = Tween.Float(position, target, Seconds, Pose).WithEase(Ease.OutBack).Unscaled().OwnedBy(this);
    }

    void Pose(float on) =>
        (position, light.Alpha, knob.AnchoredPosition) = (on, Maths.Clamp01(on), new(Travel * (2 * on - 1), 0));
}
