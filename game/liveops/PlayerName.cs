namespace Dominoes.Game.Live;

/// <summary>The player's stored name: a generated one until they choose their own.</summary>
sealed class PlayerName(string key)
{
    readonly string chosenKey = key + "set";

    public string Value { get; private set; } = "";

    public bool IsChosen => Prefs.HasKey(chosenKey);

    /// <summary>Takes out "/" and control characters. What is left may be blank.</summary>
    public static string Clean(string name) => string.Concat(name.Where(c => c != '/' && !char.IsControl(c)));

    public void Load(string given)
    {
        if (!string.IsNullOrWhiteSpace(given))
        {
            Choose(given);
            return;
        }

        if (!Prefs.HasKey(key))
        {
            Prefs.SetString(key, $"Player{Rng.Range(10001, 99999)}");
            Prefs.DeleteKey(chosenKey);
        }

        Value = Prefs.GetString(key);
    }

    public void Choose(string name)
    {
        Value = name;
        Prefs.SetString(key, name);
        Prefs.SetInt(chosenKey, 1);
    }
}
