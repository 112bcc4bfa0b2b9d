/*
 * Pairs the spy's messages with their keys under "social", so that callers need not repeat a key.
 */
namespace Dominoes.Game.Social;

public static class SocialTexts
{
    public static readonly LocalizedString SpyAlreadyUsed = new("social", "spy_already_used");
    public static readonly LocalizedString SpyOpponentTurn = new("social", "spy_opponent_turn");
    public static readonly LocalizedString SpyUnlocked = new("social", "spy_unlocked");
}
