/*
 * Selects which stored list of bought items Purchases reads or extends.
 */
namespace Dominoes.Game.Menus;

public enum DesignItemType { Background, Domino }
