namespace Dominoes.Engine.Scenes;

/// <summary>Delivers the life-cycle calls. Components get their frames in the order in which they were enabled.</summary>
static class LifeCycle
{
    static readonly List<Component> Scheduled = [], Updating = [], LateUpdating = [];
    static readonly Queue<Component> Newcomers = [];

    /// <summary>The component types known to leave a frame call as the base class has it, which do nothing.</summary>
    static readonly Dictionary<Type, FrameCalls> Idle = [];

    /// <summary>Set when a scheduled component leaves, or turns out to need a frame call less.</summary>
    static bool pruneDue;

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
        if (component.IsScheduled)
            return;

        component.IsScheduled = true;
        Scheduled.Add(component);
        if (component.Needs == FrameCalls.Both && Idle.TryGetValue(component.GetType(), out var idle))
            component.Needs &= ~idle;
        if (component.Needs.HasFlag(FrameCalls.Update))
            Updating.Add(component);
        if (component.Needs.HasFlag(FrameCalls.LateUpdate))
            LateUpdating.Add(component);
    }

    public static void Unschedule() => pruneDue = true;

    /// <summary>Heard from the base class's empty frame call: neither this component nor any of its type is called again.</summary>
    public static void NeedsNo(Component component, FrameCalls call)
    {
        component.Needs &= ~call;
        var type = component.GetType();
        Idle[type] = Idle.GetValueOrDefault(type) | call;
        pruneDue = true;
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
        DropLeavers();
        Call(Updating, static c => c.Update());
    }

    /// <summary>Lets go of the components that have left since the last frame call.</summary>
    public static void DropLeavers()
    {
        if (pruneDue)
            Prune();
    }

    public static void LateUpdate() => Call(LateUpdating, static c => c.LateUpdate());

    public static void Pause(bool paused) => Call(Scheduled, c => c.Pause(paused));

    public static void Quit() => Call(Scheduled, static c => c.Quit());

    // All three lists drop the components that have left at the same moment, so a component is in each at most once.
    static void Prune()
    {
        pruneDue = false;
        Scheduled.RemoveAll(static c => !(c.IsScheduled = c.IsActiveAndEnabled));
        Updating.RemoveAll(static c => !c.IsScheduled || !c.Needs.HasFlag(FrameCalls.Update));
        LateUpdating.RemoveAll(static c => !c.IsScheduled || !c.Needs.HasFlag(FrameCalls.LateUpdate));
    }

    static void Call(List<Component> components, Action<Component> call)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
                Log.Guard(components[i], call);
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

[Flags]
enum FrameCalls
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Both = Update | LateUpdate,
}
