namespace Dominoes.Engine.Scenes;

/// <summary>Delivers the life-cycle calls. Components get their frames in the order in which they were enabled.</summary>
static class LifeCycle
{
    static readonly List<Component> Scheduled = [];
    static readonly Queue<Component> Newcomers = [];

    /// <summary>Brings a subtree in line with its switches: all of it hears "created" before any of it hears "enabled".</summary>
    public static void Refresh(Node root)
    {
        bool live = root is { Active: true, Parent.IsActiveInTree: true };
        if (live == root.IsActiveInTree)
            return;

        List<Component> affected = [];
        Mark(root, live, affected);
        Layout.MarkDirty(root.Parent);
        affected.ForEach(live ? c => c.Create() : c => c.StopAllRoutines());
        affected.ForEach(c => c.SyncEnabled());
    }

    public static void Schedule(Component component, bool isNewcomer)
    {
        if (isNewcomer)
            Newcomers.Enqueue(component);
        if (!component.IsScheduled)
            Scheduled.Add(component);
        component.IsScheduled = true;
    }

    public static void StartNewcomers()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            if (component.IsActiveAndEnabled)
                Log.Guard(component, static c => c.Start());
        }
    }

    public static void Update()
    {
        Scheduled.RemoveAll(static c => !(c.IsScheduled = c.IsActiveAndEnabled));
        Call(static c => c.Update());
    }

    public static void LateUpdate() => Call(static c => c.LateUpdate());

    public static void Pause(bool paused) => Call(c => c.Pause(paused));

    public static void Quit() => Call(static c => c.Quit());

    static void Call(Action<Component> call)
    {
        for (int i = 0; i < Scheduled.Count; i++)
        {
            if (Scheduled[i].IsActiveAndEnabled)
                Log.Guard(Scheduled[i], call);
        }
    }

    static void Mark(Node node, bool live, List<Component> affected)
    {
        node.IsActiveInTree = live;
        affected.AddRange(node.ComponentSpan);
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Mark(child, live, affected);
        }
    }
}
