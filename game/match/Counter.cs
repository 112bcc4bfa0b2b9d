namespace Dominoes.Game.Match;

static class Counter
{
    /// <summary>Adds one to a stored count and gives the new value.</summary>
    public static int Increment(string prefKey)
    {
        var count = Prefs.GetInt(prefKey) + 1;
        Prefs.SetInt(prefKey, count);
        return count;
    }
}
