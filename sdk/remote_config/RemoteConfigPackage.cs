using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VornSDK.Core;
using VornSDK.Core.Debugging;
using VornSDK.RemoteConfig.Debugging;

namespace VornSDK.RemoteConfig;

/// <summary>Makes the remote configuration module and its page known to the kit's start-up, debug panel and JSON reader when the assembly loads.</summary>
static class RemoteConfigPackage
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The kit's lists must be whole before its start-up reads them.")]
    internal static void Register()
    {
        Json.Register(RemoteConfigJson.Default);
        ModuleCatalog.Register<RemoteConfigModule>();
        VornDebugPanel.RegisterPage<RemoteConfigDebugPage>();
    }
}
