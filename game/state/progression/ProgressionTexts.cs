/*
 * Gathers the progression texts under one area name, which TitleSystem also uses to look up title
 * names.
 */
namespace Dominoes.Game.State;

public static class ProgressionTexts
{
    public const string Area = "progression";

    public static readonly LocalizedString BotName = new(Area, "bot_name");
    public static readonly LocalizedString NewTitle = new(Area, "new_title");
    public static readonly LocalizedString NextTitle = new(Area, "next_title");
}
