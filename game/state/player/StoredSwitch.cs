namespace Dominoes.Game.State;

/// <summary>A setting that is on for as long as its key is absent from the preferences.</summary>
/// <param name="startsOff">Asked at the first read; true switches a setting that is on off.</param>
internal sealed class StoredSwitch(string offKey, Func<bool>? startsOff = null)
{
    bool? cached;

    public bool IsOn
    {
        get => cached ??= Load();
        set
        {
            cached = value;
            if (value)
                Prefs.DeleteKey(offKey);
            else
                Prefs.SetInt(offKey, 1);
        }
    }

    bool Load()
    {
        if (startsOff?.Invoke() == true && !Prefs.HasKey(offKey))
        {
            Prefs.SetInt(offKey, 1);
            Prefs.Save();
        }
        return !Prefs.HasKey(offKey);
    }
}
