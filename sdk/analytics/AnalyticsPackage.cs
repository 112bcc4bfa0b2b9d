using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using VornSDK.Core;
using VornSDK.Core.Debugging;

namespace VornSDK.Analytics;

/// <summary>Makes the analytics module and its page known to the kit's start-up, debug panel and JSON reader when the assembly loads.</summary>
static class AnalyticsPackage
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The kit's lists must be whole before its start-up reads them.")]
    internal static void Register()
    {
        Json.Register(AnalyticsJson.Default);
        ModuleCatalog.Register<AnalyticsModule>();
        VornDebugPanel.RegisterPage<AnalyticsDebugPage>();
    }
}
