using System.Runtime.CompilerServices;
using Dominoes.Game.Widgets;

namespace Dominoes.Playtest;

/// <summary>
/// Texts that a player would find hard to read: smaller than the look allows, spilling out of the room that their
/// layout gave them, cut short, or broken inside a word. Sizes are in the units of a canvas 600 wide, whatever canvas
/// a text is on.
/// </summary>
public static class TextLint
{
    const float Slack = 0.05f;

    // Samples that show on purpose how a text far too long for its room is cut.
    static readonly ConditionalWeakTable<Label, object> cutOnPurpose = [];

    /// <summary>Lets a label end in an ellipsis: it shows what happens to a text that no layout could hold.</summary>
    public static void MayCut(Label label) => cutOnPurpose.AddOrUpdate(label, label);

    public static IEnumerable<string> Problems(Player player) =>
        from label in player.FindAll<Label>()
        where label.VisibleText.Trim() != "" && CanvasOf(label) is { Layer: not SortingLayer.System }
        let problem = ProblemOf(label)
        where problem is not null
        select $"\"{label.VisibleText.ReplaceLineEndings(" / ")}\" {problem}";

    static string? ProblemOf(Label label)
    {
        float units = Screen.Width / Canvas.DefaultWidth / CanvasOf(label)!.ScaleFactor;
        float size = label.SmallestFittedFontSize / units;
        if (size < Metrics.SmallestText - Slack)
            return $"shrinks to {size:0.0} units";
        if (label.BreaksAWord)
            return $"cuts a word in two at {size:0.0} units";
        if (label.IsCut && !cutOnPurpose.TryGetValue(label, out _))
            return $"is cut short at {size:0.0} units";
        return label.Overflows ? $"spills out of its {label.RectNode.Width / units:0} x {label.RectNode.Height / units:0} box" : null;
    }

    static Canvas? CanvasOf(Label label)
    {
        for (Node? node = label.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { } canvas)
                return canvas;
        }

        return null;
    }
}
