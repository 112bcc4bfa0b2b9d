using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VornSDK.Core;
using VornSDK.Core.Debugging;

namespace VornSDK.Ads;

/// <summary>Makes the ads module and its pages known to the kit's start-up, debug panel and JSON reader when the assembly loads.</summary>
static class AdsPackage
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The kit's lists must be whole before its start-up reads them.")]
    internal static void Register()
    {
        Json.Register(AdsJson.Default);
        ModuleCatalog.Register<AdsModule>();
        VornDebugPanel.RegisterPage<AdsDebugPage>();
        VornDebugPanel.RegisterPage<MediationDebuggerAction>();
    }
}
