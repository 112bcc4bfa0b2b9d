namespace Dominoes.Game.Widgets;

/// <summary>
/// A popup's way in when its screen asks for one of its own: the panel grows from a scale, the whole fades in, and the
/// dimming behind it may rise to an opacity of its own.
/// </summary>
public sealed record PopupEntrance
{
    public float ScaleFrom { get; init; }
    public float ScaleSeconds { get; init; }
    public Ease ScaleEase { get; init; } = Easing.Default;

    /// <summary>0 shows the popup at once.</summary>
    public float FadeSeconds { get; init; }

    public Ease FadeEase { get; init; } = Easing.Default;

    /// <summary>Null leaves the dimming as it is.</summary>
    public float? DimAlpha { get; init; }

    public float DimSeconds { get; init; }
    public Ease DimEase { get; init; } = Easing.Default;
}
