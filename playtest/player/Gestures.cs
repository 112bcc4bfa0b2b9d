namespace Dominoes.Playtest;

/// <summary>
/// The mouse and the keyboard, through the same input path as the window's. A gesture on a node first waits, as a person would,
/// until the node has stopped moving and nothing covers it.
/// </summary>
public static class Gestures
{
    const double Patience = 10;

    static readonly Vector2[] AimingPoints =
        [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    extension(Player player)
    {
        /// <inheritdoc cref="Looking"/>
        public void Click(string query) => player.Click(player.Aim(() => player.FindAll(query), $"'{query}'"));

        public void Click(Node node) => player.Click(player.Aim(node));

        public void Click(Component component) => player.Click(component.Node);

        /// <summary>Clicks whatever lies at a screen point, and runs the frame in which a requested scene loads.</summary>
        public void Click(Vector2 point)
        {
            player.Press(point);
            player.Release();
            player.Step();
        }

        public void Press(Vector2 point)
        {
            Pointer.Press(point);
            player.Step();
        }

        public void MoveTo(Vector2 point, double seconds = 0.25)
        {
            var from = Pointer.Position;
            int frames = Math.Max(1, (int)(seconds * player.Options.FrameRate));
            for (int frame = 1; frame <= frames; frame++)
            {
                Pointer.Move(Vector2.Lerp(from, point, (float)frame / frames));
                player.Step();
            }
        }

        public void Release()
        {
            Pointer.Release(Pointer.Position);
            player.Step();
        }

        public void Drag(Vector2 from, Vector2 to, double seconds = 0.25)
        {
            player.Press(from);
            player.MoveTo(to, seconds);
            player.Release();
        }

        public void Drag(Node node, Vector2 to, double seconds = 0.25) => player.Drag(player.Aim(node), to, seconds);

        /// <summary>Turns the wheel over a node; negative notches go down a list.</summary>
        public void Scroll(Node over, float notches)
        {
            Pointer.Scroll(player.Aim(over), new(0, notches));
            player.Step();
        }

        /// <summary>Brings a row of a long vertical list to the middle of its view.</summary>
        public void ScrollTo(string name)
        {
            var (list, row) = player.FindAll<ScrollView>()
                .SelectMany(list => list.Content.Subtree().Where(node => node.Name == name).Select(row => (list, row)))
                .First(found => found.row.IsActiveInTree);
            list.JumpTo(list.Offset + (list.Node.Position.Y - row.Position.Y) / list.Node.WorldScale.Y);
            player.Step();
        }

        /// <summary>Types into the field that has the focus.</summary>
        public void Type(string text)
        {
            if (Keyboard.Focus is null)
                throw player.Failure($"Nothing has the keyboard's focus to take '{text}'.");
            Keyboard.Type(text);
            player.Step();
        }

        public void PressKey(Key key, bool shift = false, bool control = false)
        {
            Keyboard.Press(new(key, shift, control));
            player.Step();
        }

        /// <summary>Waits until a press can reach the node, and returns where to press.</summary>
        public Vector2 Aim(Node node) => player.Aim(() => node.IsShown() ? [node] : [], $"'{node}'");

        Vector2 Aim(Func<List<Node>> candidates, string what)
        {
            const float stillWithin = 4;
            Vector2? before = null, now = null;
            if (player.TryWaitUntil(IsAtRest, Patience))
                return now!.Value;

            throw player.Failure(candidates() is [var first, ..]
                ? $"Cannot press {what}: {Obstacle(first)}."
                : $"{what} does not show.");

            bool IsAtRest()
            {
                (before, now) = (now, candidates().OrderBy(IsInert).Select(Reach).FirstOrDefault(point => point is not null));
                return (now - before)?.Length() < stillWithin;
            }
        }
    }

    /// <summary>A point at which a press lands on the node, on something in it, or on the control that it is part of.</summary>
    internal static Vector2? Reach(Node node)
    {
        foreach (var share in AimingPoints)
        {
            var point = PointOf(node, share);
            bool lands = HitTest.At(point) switch
            {
                (_, Interactable: false) => false,
                var (hit, _) => hit.IsWithin(node) || node.IsWithin(hit) || (node is not RectNode && IsInert(hit)),
                null => node is not RectNode && Screen.Bounds.Contains(point),
            };
            if (lands)
                return point;
        }

        return null;
    }

    static bool IsInert(Node node) => node.GetInParents<IPressHandler>() is null;

    static Vector2 PointOf(Node node, Vector2 share) =>
        node is RectNode { Rect: var rect } ? node.ToScreen((rect.Min + rect.Size * share).WithZ(0)) : node.ScreenPosition;

    static string Obstacle(Node node) => HitTest.At(PointOf(node, AimingPoints[0])) switch
    {
        _ when Reach(node) is not null => "it never stops moving",
        null => "nothing there takes the pointer",
        var (hit, _) when hit.IsWithin(node) || node.IsWithin(hit) => "it is not interactable",
        var (hit, _) => $"it is covered by '{hit}'",
    };
}
