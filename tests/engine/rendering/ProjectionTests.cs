/*
 * Checks that a node's ScreenRect equals the bounds of its projected corners after each of a chain
 * of changes to whatever places it. The changes share one scene and build on each other, so their
 * order matters: each starts from the size, parent and camera that the earlier ones left.
 */
namespace Dominoes.Tests.Engine;

public class ProjectionTests
{
    [Fact]
    public void A_screen_rectangle_follows_every_change_of_what_places_it() => Scenario.Engine(player =>
    {
        var node = new RectNode("Node").Sized(40, 20);
        var holder = new RectNode("Holder", node).Sized(200, 100);
        var page = Stage.Add(Canvas.Create("Page").Holding(holder));
        var elsewhere = Stage.Add(new RectNode("Elsewhere").Sized(50, 50));
        Stage.Add(Camera.LookingDown(20, 10, out var camera));
        (string What, Action Change)[] changes =
        [
            ("the holder moves", () => holder.AnchoredPosition = new(30, -12)),
            ("the node grows", () => node.Size = new(70, 25)),
            ("the holder turns and shrinks", () => (holder.LocalEulerAngles, holder.LocalScale) = (new(0, 0, 30), new(0.5f))),
            ("the node goes into the world, off any canvas", () => node.SetParent(elsewhere)),
            ("the camera moves", () => camera.Node.LocalPosition = new(3, 20, 1)),
            ("the camera shows more", () => camera.OrthographicSize = 14),
            ("the node comes back to the page", () => node.SetParent(page)),
        ];
        // Read before any change, so that a rectangle kept from here would fail the first
        // comparison.
        _ = node.ScreenRect;
        foreach (var (what, change) in changes)
        {
            change();
            // Compared before the step too, as the new rectangle must not wait for a frame.
            Assert.True(Near(Enclosed(node), node.ScreenRect), $"After {what}: {node.ScreenRect}, not {Enclosed(node)}.");
            player.Step();
            Assert.True(Near(Enclosed(node), node.ScreenRect), $"A frame after {what}.");
        }
    });

    /// <summary>Worked out afresh from the node's corners.</summary>
    static Rect Enclosed(RectNode node)
    {
        var rect = node.Rect;
        Vector2[] corners = [.. new[] { rect.Min, rect.Max, new(rect.X, rect.Top), new(rect.Right, rect.Y) }
            .Select(corner => node.ToScreen(corner.WithZ(0)))];
        // All four corners count once the node is turned: 70 by 25, turned 30 degrees and halved,
        // spans about 36.6 canvas units across, but one diagonal's ends only 24.1.
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return new(min, max - min);
    }

    static bool Near(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) < 0.01f && Vector2.Distance(a.Max, b.Max) < 0.01f;
}
