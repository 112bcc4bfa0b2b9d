namespace Dominoes.Game.Live;

/// <summary>The content of one of the hub's tabs. It is active only while its tab is selected.</summary>
public abstract class HubPanel : Component
{
    internal Teams Hub => Node.GetInParents<Teams>() ?? throw new InvalidOperationException($"{Node} lies outside a teams hub.");

    private protected static ILiveOpsManager Manager => LiveOps.Manager;
}
