namespace Dominoes.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,

    /// <summary>The side on which the text's own script begins: the right for Arabic and Hebrew.</summary>
    Natural,
}
