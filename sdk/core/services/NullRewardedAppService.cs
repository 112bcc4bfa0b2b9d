namespace Vorn.Core;

/// <summary>Serves games that have no companion application.</summary>
public sealed class NullRewardedAppService : IRewardedAppService
{
    public bool IsEnabled => false;
    public bool IsCompanionAppInstalled => false;
    public void Send(string eventCode, int deltaAmount = 1) { }
}
