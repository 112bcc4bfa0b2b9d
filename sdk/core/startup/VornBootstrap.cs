namespace VornSDK.Core;

/// <summary>Starts the kit before its first frame and shuts it down when the application quits.</summary>
public sealed class VornBootstrap : Component
{
    static VornBootstrap? _instance;

    public static void Init() => _instance ??= Stage.Keep(new Node("[VornSDK]")).Add(new VornBootstrap());

    protected override void OnStart() => VornSdkInitializer.InitializeAllModules().Forget();

    protected override void OnQuit() => VornSdkInitializer.ShutdownAllModules();
}
