using Dominoes.Game.State;

namespace Dominoes.Game.Menus;

/// <summary>Shows each set of objects only in the players mode that it belongs to.</summary>
public sealed class SocialFeatures(params IReadOnlyList<SocialFeatures.SocialFeature> playersFeatures) : Component
{
    public sealed record SocialFeature(StaticData.PlayersGameMode playerGameMode, params IReadOnlyList<Node> features);

    protected override void OnCreated()
    {
        foreach (var (mode, features) in playersFeatures)
        {
            foreach (var feature in features)
                feature.Active = mode == StaticData.gameMode;
        }
    }
}
