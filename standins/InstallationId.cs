namespace Dominoes.StandIns;

/// <summary>Random ids that stay the same for as long as the player's data does.</summary>
static class InstallationId
{
    public static Guid Named(string name)
    {
        string key = "standin_" + name;
        if (!Guid.TryParse(Prefs.GetString(key), out var id) || id == Guid.Empty)
            Prefs.SetString(key, (id = Guid.NewGuid()).ToString());
        return id;
    }
}
