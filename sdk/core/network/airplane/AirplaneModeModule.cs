/*
 * Loads the popup settings at initialization and, if the asset exists, spawns the popup from the
 * game's registered template; Shutdown removes it again. A missing asset or template is only
 * logged, and the module still counts as initialized.
 */
namespace VornSDK.Core.Network;

public sealed class AirplaneModeModule : IVornSdkModule
{
    public const string SettingsPath = "VornSDK/AirplaneMode/VornSDKAirplaneSettings";

    public string ModuleName => "AirplaneMode";
    public int InitializationPriority => 20;
    public bool IsInitialized { get; private set; }
    public bool IsBlocking => false;

    public Task Initialize()
    {
        AirplaneMode.Settings = Resources.Load<AirplaneModeSettings>(SettingsPath);
        if (AirplaneMode.Settings == null)
            CoreLog.Info("[AirplaneMode] No settings asset — feature disabled in this game.");
        else
            AirplaneMode.Spawn(AirplaneModeSettings.PopupTemplate);

        IsInitialized = true;
        return Task.CompletedTask;
    }

    public void Shutdown()
    {
        AirplaneMode.Despawn();
        IsInitialized = false;
    }
}
