namespace Vorn.Core;

/// <summary>A part of the kit that is started at launch and shut down at quit.</summary>
public interface IVornSdkModule
{
    string ModuleName { get; }

    /// <summary>Lower starts earlier.</summary>
    int InitializationPriority { get; }

    bool IsInitialized { get; }

    /// <summary>The start-up waits for a blocking module however long it takes, and only briefly for any other.</summary>
    bool IsBlocking => true;

    Task Initialize();
    void Shutdown();
}
