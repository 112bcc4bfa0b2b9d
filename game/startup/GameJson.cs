using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Dominoes.Game.AI;
using Dominoes.Game.Board;
using Dominoes.Game.Live;
using Dominoes.Game.Match;
using Dominoes.Game.Menus;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.State;
using Dominoes.Game.Tutorial;

namespace Dominoes.Game.Startup;

/// <summary>The game's settings assets, saves and remote values, for <see cref="Json"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AvatarSystem))]
[JsonSerializable(typeof(AvatarSystem.SavedPlayerInfo))]
[JsonSerializable(typeof(BoardAnimations))]
[JsonSerializable(typeof(DominoBoxShopOpenAnimConfig))]
[JsonSerializable(typeof(DominoCarouselAnimConfig))]
[JsonSerializable(typeof(EmojiDataConfig))]
[JsonSerializable(typeof(Dictionary<EmojiTriggerType, EmojiTrigger>))]
[JsonSerializable(typeof(ForcedSeedsSO))]
[JsonSerializable(typeof(GameModeSettingsSO))]
[JsonSerializable(typeof(LiveOpsSettings))]
[JsonSerializable(typeof(MatchRecord))]
[JsonSerializable(typeof(MoveEvaluatorWeightsSO))]
[JsonSerializable(typeof(MultiplayerController))]
[JsonSerializable(typeof(RevealAnimations))]
[JsonSerializable(typeof(RewardType))]
[JsonSerializable(typeof(SpySettings))]
[JsonSerializable(typeof(SpySystem))]
[JsonSerializable(typeof(TitleSystem.Asset))]
[JsonSerializable(typeof(TournamentRewardsOverride))]
[JsonSerializable(typeof(TutorialScript))]
[JsonSerializable(typeof(UILayoutSettingsSO))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, int>?>))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, Dictionary<string, int>?>?>))]
[JsonSerializable(typeof(IEnumerable<JsonObject>))]
internal sealed partial class GameJson : JsonSerializerContext
{
    /// <summary>Runs when the assembly loads, in every process and in every launch of the windowless host.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The assembly's types must be known before any of its code reads JSON.")]
    internal static void Register() => Json.Register(Default);
}
