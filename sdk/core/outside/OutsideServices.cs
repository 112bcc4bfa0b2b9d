namespace VornSDK.Core;

/// <summary>
/// The services that lie outside the program, each under its interface. The host registers them before the first scene;
/// one that nobody registered reads as null, and its users go on without it.
/// </summary>
public static class OutsideServices
{
    static readonly Dictionary<Type, object?> Services = [];

    /// <summary>Replaces what was registered under <typeparamref name="T"/>; null withdraws the service.</summary>
    public static void Register<T>(T? service) where T : class => Services[typeof(T)] = service;

    public static T? Get<T>() where T : class => (T?)Services.GetValueOrDefault(typeof(T));
}
