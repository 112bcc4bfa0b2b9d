namespace VornSDK.Core;

public enum ScreenCorner { TopLeft, TopRight, BottomLeft, BottomRight }

/// <summary>How the debug panel is opened, and which ad mediation the game ships with.</summary>
public sealed class VornCoreSettings
{
    public const string ResourcePath = "VornSDK/Core/VornCoreSettings";

    static VornCoreSettings? cached;

    public ScreenCorner debugTriggerCorner = ScreenCorner.TopLeft;

    /// <summary>The side of the corner zone, as a fraction of the screen.</summary>
    public float triggerZoneSize = 0.15f;

    public int requiredTaps = 5;
    public float maxDelayBetweenTaps = 0.2f;
    public Key toggleKey = Key.F12;
    public bool verboseLogging;
    public string activeMediation = "";

    public static VornCoreSettings? Load() => cached ??= Resources.Load<VornCoreSettings>(ResourcePath);
}
