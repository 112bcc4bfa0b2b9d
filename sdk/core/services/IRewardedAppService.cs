namespace Vorn.Core;

/// <summary>Reports the player's progress to a companion application that rewards it.</summary>
public interface IRewardedAppService
{
    bool IsEnabled { get; }
    bool IsCompanionAppInstalled { get; }
    void Send(string eventCode, int deltaAmount = 1);
}
