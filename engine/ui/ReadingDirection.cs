namespace Dominoes.Engine.UI;

public static class ReadingDirection
{
    extension(Node node)
    {
        /// <summary>
        /// Whether a node runs from the right: on a screen that reads from the right, outside what keeps left to right.
        /// A rectangle knows it; any other node takes it from the nearest rectangle above.
        /// </summary>
        public bool RightToLeft => node is RectNode rect ? rect.RightToLeft : node.Parent is { } parent && parent.RightToLeft;
    }
}
