namespace VornSDK.Core;

/// <summary>What the kit knows of this installation at launch. <paramref name="InstallTime"/> is Unix milliseconds.</summary>
public sealed record VornPlayerInfo(
    float DaySinceInstall, long InstallTime, int SessionCount, bool IsFirstLaunch, string FirstOpenDay)
{
    public override string ToString() =>
        $"[PlayerInfo] day={DaySinceInstall:F1} installTime={InstallTime} sessions={SessionCount} " +
        $"firstLaunch={IsFirstLaunch} firstOpenDay={FirstOpenDay}";
}
