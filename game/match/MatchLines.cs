/*
 * Names the localized texts of the booster offers: two button titles, their first-use hints and
 * the free mark that both share.
 */
namespace Dominoes.Game.Match;

public static class MatchLines
{
    public static readonly LocalizedString Redraw = new("match", "redraw");
    public static readonly LocalizedString RedrawHint = new("match", "redraw_hint");
    public static readonly LocalizedString LuckyDraw = new("match", "lucky_draw");
    public static readonly LocalizedString LuckyDrawHint = new("match", "lucky_draw_hint");
    public static readonly LocalizedString Free = new("match", "free");
}
