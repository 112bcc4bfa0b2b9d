using System.Collections;

namespace Dominoes.Engine.Scenes;

/// <summary>Behaviour attached to a node. Its routines, awaited steps, tweens and subscriptions die with it.</summary>
public abstract class Component : Entity
{
    Node? node;
    bool enabled = true, created, started;
    List<Routine>? routines;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>The node of a UI component.</summary>
    public RectNode RectNode => (RectNode)Node;

    /// <summary>A disabled component gets no frames; its routines go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncEnabled();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The node, or null while an object initializer is still setting properties.</summary>
    protected Node? AttachedNode => node;

    internal bool IsScheduled { get; set; }

    /// <summary>The frame calls that this component may do something in; dropped once it is seen to leave one as it is.</summary>
    internal FrameCalls Needs { get; set; } = FrameCalls.Both;

    /// <summary>Runs the first step at once. On an inactive node nothing runs and the routine is already over.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || node is not { IsActiveInTree: true })
        {
            routine.Stop();
            return routine;
        }

        (routines ??= []).RemoveAll(r => !r.IsRunning);
        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(r => r.Stop());
        routines?.Clear();
    }

    // Each of these can be awaited or yielded from a routine. An awaiter never resumes once this component is destroyed.
    public Wait NextFrame() => Wait.NextFrame.OwnedBy(this);
    public Wait EndOfFrame() => Wait.EndOfFrame.OwnedBy(this);
    public Wait Delay(float seconds) => Wait.Seconds(seconds).OwnedBy(this);
    public Wait RealDelay(float seconds) => Wait.RealSeconds(seconds).OwnedBy(this);
    public Wait Until(Func<bool> condition) => Wait.Until(condition).OwnedBy(this);

    /// <summary>Removes this component alone; <c>Node.Destroy()</c> removes the whole object.</summary>
    public void DestroyComponent()
    {
        Enabled = false;
        End();
        node?.Remove(this);
    }

    protected void Listen<THandler>(SignalBase<THandler> signal, THandler handler) where THandler : Delegate =>
        signal.Subscribe(this, handler);

    /// <summary>Once, when the node is first active on the stage. The rest of its scene is built by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every frame. Left as it is here, the life cycle stops calling it for this type.</summary>
    protected virtual void OnUpdate() => LifeCycle.NeedsNo(this, FrameCalls.Update);

    /// <summary>Every frame, after the tweens. Left as it is here, the life cycle stops calling it for this type.</summary>
    protected virtual void OnLateUpdate() => LifeCycle.NeedsNo(this, FrameCalls.LateUpdate);

    protected virtual void OnDisabled() { }

    /// <summary>Only a component that heard "created" hears this.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    /// <summary>The rectangle of this active component's node changed its size or pivot.</summary>
    protected virtual void OnRectChanged() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to {node}.");
        node = owner;
        Create();
        SyncEnabled();
    }

    internal void Create()
    {
        if (created || IsDestroyed || !Node.IsActiveInTree)
            return;
        created = true;
        Log.Guard(this, static c => c.OnCreated());
    }

    internal void SyncEnabled()
    {
        bool live = enabled && created && !IsDestroyed && Node.IsActiveInTree;
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        SceneChanges.Note();
        if (!live && IsScheduled)
            LifeCycle.Unschedule();
        if (this is ILayoutElement or ILayoutController)
            Layout.MarkDirty(node);
        if (live)
            LifeCycle.Schedule(this, isNewcomer: !started);
        Log.Guard(this, live ? static c => c.OnEnabled() : static c => c.OnDisabled());
    }

    internal void Start()
    {
        if (started)
            return;
        started = true;
        OnStart();
    }

    internal void Update()
    {
        if (started)
            OnUpdate();
    }

    internal void LateUpdate()
    {
        if (started)
            OnLateUpdate();
    }

    internal void Pause(bool paused) => OnPause(paused);

    internal void Quit() => OnQuit();

    internal void RectChanged() => OnRectChanged();

    internal void End()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SyncEnabled();
        StopAllRoutines();
        if (created)
            Log.Guard(this, static c => c.OnDestroyed());
        RunCleanUps();
    }
}
