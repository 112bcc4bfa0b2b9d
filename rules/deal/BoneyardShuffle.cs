namespace Dominoes.Rules;

public static class BoneyardShuffle
{
    /// <summary>A Fisher-Yates shuffle from the end.</summary>
    /// <param name="below">Draws a whole number from 0 up to, but not including, its argument.</param>
    public static void ShuffleInPlace<T>(IList<T> list, Func<int, int> below)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = below(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }
}
