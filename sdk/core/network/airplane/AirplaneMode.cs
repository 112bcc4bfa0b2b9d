/*
 * Spawn builds the popup from the game's template, keeps its node through the stage and publishes
 * the controller found inside it both here and in VornServices. CheckNow and StartAutoCheck then
 * forward to that controller. Despawn destroys the node and clears both references together, so
 * Spawn can build a new popup afterwards.
 */
namespace VornSDK.Core.Network;

/// <summary>Owns the one offline popup.</summary>
public static class AirplaneMode
{
    static Node? popup;

    public static AirplaneModeController? Controller { get; private set; }
    public static AirplaneModeSettings? Settings { get; internal set; }
    public static bool IsSpawned => Controller != null;

    public static AirplaneModeController? Spawn(Func<Node>? template)
    {
        if (IsSpawned)
            return Controller;
        if (template == null)
        {
            Warn("No popup template assigned in VornSDKAirplaneSettings — popup disabled.");
            return null;
        }

        popup = Stage.Keep(template());
        VornServices.AirplaneMode = Controller = popup.GetInChildren<AirplaneModeController>();
        if (Controller == null)
            Warn($"'{popup.Name}' has no AirplaneModeController — popup will never open.");
        return Controller;
    }

    public static void Despawn()
    {
        popup?.Destroy();
        popup = null;
        VornServices.AirplaneMode = Controller = null;
    }

    /// <summary>
    /// Without a spawned popup this logs a warning and gives false, the same result the controller
    /// gives when the device is online, so false alone does not prove a connection.
    /// </summary>
    public static Task<bool> CheckNow() => Expect(nameof(CheckNow))?.CheckNow() ?? Task.FromResult(false);

    public static void StartAutoCheck() => Expect(nameof(StartAutoCheck))?.StartAutoCheck();

    internal static void Warn(string message) => CoreLog.Warn($"[AirplaneMode] {message}");

    internal static void Hint(string message) => CoreLog.Info($"[AirplaneMode] {message}");

    static AirplaneModeController? Expect(string operation)
    {
        if (Controller == null)
            Warn($"{operation} called but the popup is not spawned.");
        return Controller;
    }
}
