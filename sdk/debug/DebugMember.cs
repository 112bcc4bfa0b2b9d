using System.Reflection;

namespace VornSDK.Core.Debugging;

public static class DebugMember
{
    /// <summary>Whether a method is one that a press can run: no accessor, no argument and nothing given back.</summary>
    public static bool IsButton(MethodInfo method) =>
        !method.IsSpecialName && method.ReturnType == typeof(void) && method.GetParameters() is [];
}
