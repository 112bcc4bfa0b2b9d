namespace VornSDK.Core.Network;

/// <summary>Keeps the label on its node at one of the built-in texts, unless the game has localized that label itself.</summary>
public sealed class AirplaneModeText(AirplaneModeTextKey key) : Component
{
    protected override void OnEnabled()
    {
        if (Node.Require<Label>().Localized != null)
            return;

        Localization.SelectedLocaleChanged.Subscribe(Refresh);
        Refresh(Localization.SelectedLocale);
    }

    protected override void OnDisabled() => Localization.SelectedLocaleChanged.Unsubscribe(Refresh);

    void Refresh(Locale locale) => Node.Require<Label>().Text = AirplaneModeStrings.Get(key, locale.Code);
}
