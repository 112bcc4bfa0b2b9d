/*
 * Finds the members that carry a DebugCategoryAttribute on each options object and registers them
 * with the kit's debug menu: properties as text fields, button methods as actions. Register passes
 * the groups to RegisterGroup, which leaves the menu holding delegates over the live objects, so a
 * value is read when the menu asks for it and not when it is registered. Getters and actions run
 * through Log.Guard, while a failed write is caught and logged here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using VornSDK.Core.Debugging;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace Dominoes.Game.Debug;

/// <summary>
/// Puts the game's developer options on the kit's "Cheats" page, so that neither has to know the other's types.
/// </summary>
public static class DebugOptionsVornBridge
{
    static bool registered;

    /// <summary>A load hook. A second call does nothing.</summary>
    public static void Register()
    {
        // The flag is set only once options exist, so a call made while Current is null leaves the
        // work open to a later call.
        if (registered || DebugOptions.Current is not { } options)
            return;

        registered = true;
        Stage.KeepComponent(new BridgeMarkerController());
        RegisterGroup(options);
        RegisterGroup(options.Profile);
        RegisterGroup(options.Tournament);
        RegisterGroup(options.Capping);
    }

    /// <summary>The group's type is named here so that an ahead-of-time build keeps its public members.</summary>
    static void RegisterGroup<[DynamicallyAccessedMembers(
        DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicMethods)] T>(T group)
        where T : class
    {
        foreach (var (category, property) in Offered(typeof(T).GetProperties()))
        {
            // A property without a setter passes null as its writer. Each pass of the loop has its
            // own property variable, so every delegate keeps its own member.
            VornDebugMenuRegistry.RegisterProperty(category, NicifyName(property.Name),
                () => GetPropertyAsString(group, property),
                property.CanWrite ? value => SetPropertyFromString(group, property, value) : null);
        }

        foreach (var (category, method) in Offered(typeof(T).GetMethods().Where(DebugMember.IsButton)))
            VornDebugMenuRegistry.RegisterAction(category, NicifyName(method.Name), () => InvokeMethod(group, method));
    }

    /// <summary>
    /// Members without the attribute drop out. An attribute on a property is not on its get and set
    /// methods, so those do not turn up as buttons.
    /// </summary>
    static IEnumerable<(string Category, T Member)> Offered<T>(IEnumerable<T> members) where T : MemberInfo =>
        from member in members
        let category = member.GetCustomAttribute<DebugCategoryAttribute>()
        where category is not null
        select (category.Name, member);

    static string GetPropertyAsString(object group, PropertyInfo property)
    {
        // A getter that throws never reaches the assignment, which leaves "Error" in place; a null
        // value becomes the text "null".
        string text = "Error";
        Log.Guard(() => text = property.GetValue(group)?.ToString() ?? "null");
        return text;
    }

    static void SetPropertyFromString(object group, PropertyInfo property, string value)
    {
        var type = property.PropertyType;
        try
        {
            // Convert.ChangeType cannot turn text into an enum, hence the separate branch. The
            // invariant culture makes "1.5" read the same whatever language the game is in.
            property.SetValue(group, type.IsEnum
                ? Enum.Parse(type, value, ignoreCase: true)
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            // Reflection wraps an exception thrown by a setter, so the base exception is the one
            // that tells the cause.
            Log.Warning(
                $"[SDK Debug] Impossible de convertir \"{value}\" en {type.Name} pour {property.Name} : "
                + $"{e.GetBaseException().Message}");
        }
    }

    /// <summary>
    /// An Action fits only a method that takes nothing and returns void. Calling through a delegate
    /// also lets an exception arrive unwrapped, unlike MethodInfo.Invoke.
    /// </summary>
    static void InvokeMethod(object group, MethodInfo method) =>
        Log.Guard(method.IsStatic ? method.CreateDelegate<Action>() : method.CreateDelegate<Action>(group));

    sealed class BridgeMarkerController : VornDebugController;
}
