using SkiaSharp;

namespace Dominoes.Engine.Text;

/// <summary>All that decides how a text is set, apart from the text and its box.</summary>
internal readonly record struct TextFormat(float Size, FontWeight Weight, SKColor Color, TextAlign Align);
