/*
 * Polls the pointer while the panel is closed and counts presses near one screen corner. Enough of
 * them in quick succession start an authorization check, and a yes toggles the panel. While the
 * panel is open, only the closing key is polled.
 */
namespace VornSDK.Core.Debugging;

/// <summary>The way into the debug panel: quick clicks in one corner, on an authorised device. A key closes it again.</summary>
public sealed class VornDebugTrigger : Component
{
    static VornDebugTrigger? instance;

    readonly VornCoreSettings settings = VornCoreSettings.Load() ?? new() { maxDelayBetweenTaps = 0.5f };
    int tapCount;
    float lastTapTime;

    /// <summary>A load hook, for after the first scene.</summary>
    public static void Bootstrap()
    {
        instance ??= Stage.Keep(new Node("[VornDebugTrigger]").With(new MemoryStatsTracker())).Add(new VornDebugTrigger());
        VornDebugPanel.Create();
    }

    protected override void OnUpdate()
    {
        if (VornDebugPanel.Instance is not { IsOpen: true } panel)
            CountTap();
        else if (Keyboard.WentDown(settings.toggleKey))
            panel.Close();
    }

    void CountTap()
    {
        if (!Pointer.WentDown)
            return;
        if (!IsInZone(Pointer.Position / Screen.Size))
        {
            tapCount = 0;
            return;
        }

        // The gap runs from the previous tap, not from the first: with a limit of 0.5 s, taps at
        // 0, 0.4 and 0.8 s count 1, 2, 3, and one at 1.5 s starts again at 1.
        tapCount = Time.UnscaledNow - lastTapTime > settings.maxDelayBetweenTaps ? 1 : tapCount + 1;
        lastTapTime = Time.UnscaledNow;
        if (tapCount < settings.requiredTaps)
            return;

        tapCount = 0;
        DebugAuthChecker.CheckAuth(this, static authorized =>
        {
            if (authorized)
                VornDebugPanel.Instance?.Toggle();
        });
    }

    /// <summary>
    /// Measures from the chosen corner, with y growing upwards: for TopLeft and a zone of 0.2, the
    /// point (0.1, 0.9) lies 0.1 from both edges and is inside.
    /// </summary>
    bool IsInZone(Vector2 share)
    {
        var corner = settings.debugTriggerCorner;
        float across = corner is ScreenCorner.TopLeft or ScreenCorner.BottomLeft ? share.X : 1 - share.X;
        float along = corner is ScreenCorner.BottomLeft or ScreenCorner.BottomRight ? share.Y : 1 - share.Y;
        return across < settings.triggerZoneSize && along < settings.triggerZoneSize;
    }
}
