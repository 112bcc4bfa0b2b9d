/*
 * Starts and stops connection monitoring as a module of the kit. Initialize completes without
 * waiting for the first probe's answer, so IsInitialized says nothing about being online.
 */
namespace VornSDK.Core.Network;

public sealed class InternetConnectionModule : IVornSdkModule
{
    public string ModuleName => "InternetConnection";
    public int InitializationPriority => 15;
    public bool IsInitialized { get; private set; }
    public bool IsBlocking => false;

    public Task Initialize()
    {
        InternetConnectionService.Initialize();
        IsInitialized = true;
        CoreLog.Info("InternetConnectionService started (background monitoring)");
        return Task.CompletedTask;
    }

    public void Shutdown() => InternetConnectionService.Shutdown();
}
