namespace Vorn.Core;

/// <summary>The offline popup. It opens by itself only once the game has both activated and armed it.</summary>
public interface IAirplaneModeService
{
    bool IsActive { get; }
    bool IsShowing { get; }
    bool IsAutoCheckStarted { get; }

    /// <summary>Arms the popup for this launch: from now on the game may be interrupted.</summary>
    void StartAutoCheck();

    /// <summary>Switches the feature on, for this launch and the later ones.</summary>
    void Activate();

    void Deactivate();

    /// <summary>Probes the connection, armed or not, and gives whether the popup shows afterwards.</summary>
    Task<bool> CheckNow();
}
