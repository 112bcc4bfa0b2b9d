namespace VornSDK.Core.Debugging;

/// <summary>A component whose own properties and methods the "Cheats" page offers while it is on the stage.</summary>
public abstract class VornDebugController : Component;
