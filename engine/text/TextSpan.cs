using SkiaSharp;

namespace Dominoes.Engine.Text;

/// <summary>A stretch of text in one style, relative to the label that shows it.</summary>
internal readonly record struct TextSpan(string Text)
{
    /// <summary>Replaces the label's colour.</summary>
    public SKColor? Color { get; init; }

    public byte Alpha { get; init; } = 255;

    public float Scale { get; init; } = 1;

    public bool Bold { get; init; }

    /// <summary>The index of the picture that stands here instead of text.</summary>
    public int? Sprite { get; init; }
}
