namespace Dominoes.Game.State;

public static class PlayerBuildVersionProvider
{
    /// <summary>The build number, which grows with the version: 1.2.3 is build 10203.</summary>
    public static string Get()
    {
        var version = typeof(PlayerBuildVersionProvider).Assembly.GetName().Version!;
        return $"{version.Major * 10000 + version.Minor * 100 + version.Build}";
    }
}
