namespace VornSDK.Core;

public static class VornStaticEvent
{
    /// <summary>Fires once per process, when every module has started or been handed to the background.</summary>
    public static readonly VornAction<VornInitInfo> OnVornInitialized = new();
}
