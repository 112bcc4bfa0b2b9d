using System.Diagnostics.CodeAnalysis;

namespace VornSDK.Core.Debugging;

/// <summary>A component whose own properties and methods the "Cheats" page offers while it is on the stage.</summary>
/// <remarks>The annotation keeps those members of every subclass in an ahead-of-time build.</remarks>
[DynamicallyAccessedMembers(Offered)]
public abstract class VornDebugController : Component
{
    internal const DynamicallyAccessedMemberTypes Offered =
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;
}
