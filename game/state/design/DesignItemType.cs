/*
 * Splits the shop's items in two; DesignController's helpers take whatever isn't Background as
 * Domino.
 */
namespace Dominoes.Game.State;

public enum DesignItemType { Background, Domino }
