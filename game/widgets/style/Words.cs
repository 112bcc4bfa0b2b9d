namespace Dominoes.Game.Widgets;

/// <summary>What a widget says: a plain string, or a localized one that it keeps in step with the locale.</summary>
public readonly record struct Words(string? Plain, LocalizedString? Localized)
{
    public bool IsNone => Plain is null && Localized is null;

    public static implicit operator Words(string? text) => new(text, null);

    public static implicit operator Words(LocalizedString? text) => new(null, text);

    public void ShowOn(Label label)
    {
        if (Localized is not null)
            label.Localized = Localized;
        else
            label.Text = Plain ?? "";
    }
}
