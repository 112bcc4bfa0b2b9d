namespace Dominoes.Playtest;

/// <summary>
/// Finding what is on the screen. A query is a node's name or the text of a label, in any case;
/// "Settings/Close" is "Close" somewhere below "Settings".
/// </summary>
public static class Looking
{
    extension(Player player)
    {
        /// <summary>Every match that shows, in tree order.</summary>
        public List<Node> FindAll(string query) => [.. Nodes().Where(node => Matches(node, query) && node.IsShown())];

        public List<T> FindAll<T>() where T : Component => [.. Shown().SelectMany(node => node.Components).OfType<T>()];

        public bool Sees(string query) => player.FindAll(query).Count > 0;

        public bool Sees<T>() where T : Component => player.FindAll<T>().Count > 0;

        /// <summary>The first match that shows now.</summary>
        public Node Find(string query) =>
            player.FindAll(query).FirstOrDefault() ?? throw player.Failure($"'{query}' does not show.");

        public T Find<T>() where T : Component =>
            player.FindAll<T>().FirstOrDefault() ?? throw player.Failure($"No {typeof(T).Name} shows.");

        public Node WaitFor(string query, double seconds = 30)
        {
            player.WaitUntil(() => player.Sees(query), seconds, $"'{query}' to show");
            return player.Find(query);
        }

        public T WaitFor<T>(double seconds = 30) where T : Component
        {
            player.WaitUntil(() => player.Sees<T>(), seconds, $"a {typeof(T).Name} to show");
            return player.Find<T>();
        }

        public void WaitForScene(int number, double seconds = 30) =>
            player.WaitUntil(() => Stage.SceneNumber == number && !Stage.IsLoadPending, seconds, $"scene {number}");

        /// <summary>The texts that show, in tree order.</summary>
        public List<string> Texts() => [.. Shown().Select(TextOf).OfType<string>().Where(text => text != "")];

        /// <summary>What a press could reach now.</summary>
        public List<Node> Pressables() =>
        [
            .. Nodes().Where(node =>
                node.Get<IPressHandler>() is Component { Enabled: true } && node.IsShown() && Gestures.Reach(node) is not null),
        ];

        internal string Describe() =>
            $"texts [{string.Join(" | ", player.Texts().Take(40))}]; "
            + $"pressable [{string.Join(", ", player.Pressables().Take(40).Select(node => node.Name))}]";
    }

    /// <summary>Active, neither faded out nor shrunk away, and not off the screen. It may still lie behind something.</summary>
    public static bool IsShown(this Node node)
    {
        const float faintest = 0.01f;
        float alpha = 1;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<CanvasGroup>() is { Visible: false })
                return false;
            alpha *= above.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
        }

        return node.IsActiveInTree && alpha > faintest && node.WorldScale.X > 0
            && (node is not RectNode rect || rect.ScreenRect.Overlaps(Screen.Bounds));
    }

    static IEnumerable<Node> Nodes() =>
        Stage.SceneRoot.Subtree().Concat(Stage.PersistentRoot.Subtree()).Where(node => node.IsActiveInTree);

    static IEnumerable<Node> Shown() => Nodes().Where(IsShown);

    /// <summary>What a player reads: without the marks that set a name apart, which show nothing.</summary>
    static string? TextOf(Node node) => node.Get<Label>() is { Enabled: true } label
        ? string.Concat(label.VisibleText.Where(c => c is not ('\u2066' or '\u2067' or '\u2068' or '\u2069')))
        : null;

    static bool Matches(Node node, string query)
    {
        if (StringComparer.OrdinalIgnoreCase.Equals(query, node.Name)
            || StringComparer.OrdinalIgnoreCase.Equals(query, TextOf(node)))
            return true;

        int slash = query.LastIndexOf('/');
        if (slash < 0 || !Matches(node, query[(slash + 1)..]))
            return false;
        var above = node.Parent;
        while (above is not null && !Matches(above, query[..slash]))
            above = above.Parent;
        return above is not null;
    }
}
