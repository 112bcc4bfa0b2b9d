/*
 * Keeps one dictionary of counts per seat and converts it to and from text, one number per tier
 * joined by underscores, with opponents' texts joined by commas. Seat 0 is left out of the
 * opponents' form.
 */
namespace Dominoes.Game.State;

/// <summary>Boneyard draws counted by luck, and their text form in saved matches and analytics: "2_0_1_0".</summary>
internal static class DrawLuck
{
    /// <summary>
    /// Write and Read both go by this order, so changing it alters the meaning of texts already
    /// saved. Two None draws and one SmallBad give "2_0_1_0".
    /// </summary>
    static readonly LuckTier[] TextOrder = [LuckTier.None, LuckTier.SmallGood, LuckTier.SmallBad, LuckTier.BigGood];

    public static void Count(Dictionary<LuckTier, int> counts, LuckTier tier) =>
        counts[tier] = counts.GetValueOrDefault(tier) + 1;

    public static void Clear(Dictionary<LuckTier, int>[] seats) => Array.ForEach(seats, counts => counts.Clear());

    public static string Write(Dictionary<LuckTier, int> counts) =>
        string.Join('_', TextOrder.Select(tier => counts.GetValueOrDefault(tier)));

    public static string WriteOpponents(Dictionary<LuckTier, int>[] seats) => string.Join(',', seats.Skip(1).Select(Write));

    public static void Read(Dictionary<LuckTier, int> counts, string? text)
    {
        // Clearing first means that a null text, or one with the wrong number of parts, leaves no
        // counts. A part that is not a number is skipped, and its tier then reads as 0.
        counts.Clear();
        if (text?.Split('_') is not { } parts || parts.Length != TextOrder.Length)
            return;

        foreach (var (tier, part) in TextOrder.Zip(parts))
        {
            if (int.TryParse(part, out int count))
                counts[tier] = count;
        }
    }

    public static void ReadOpponents(Dictionary<LuckTier, int>[] seats, string? text)
    {
        Clear(seats);
        // Zip stops at the shorter side: seats without a text stay cleared, and surplus texts are
        // ignored.
        foreach (var (counts, item) in seats.Skip(1).Zip(text?.Split(',') ?? []))
            Read(counts, item);
    }
}
