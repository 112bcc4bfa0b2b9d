using System.Runtime.InteropServices;

namespace Dominoes.Engine.Scenes;

/// <summary>
/// A place in the one tree of world and UI. A node is inert until it is attached under the <see cref="Stage"/>,
/// so a whole subtree is built before any of its components hears "created".
/// </summary>
public class Node : Entity
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    Vector3 position, scale = Vector3.One;
    Vector3? angles = Vector3.Zero;
    Quaternion rotation = Quaternion.Identity;
    Matrix4x4? matrix;

    /// <summary>Null children are skipped, which lets a layout leave parts out in line.</summary>
    public Node(string name, params IEnumerable<Node?> children)
    {
        Name = name;
        foreach (var child in children)
            child?.SetParent(this);
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>This node's own switch. Switching it off disables the subtree and stops its routines at once.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            SceneChanges.Note();
            LifeCycle.Refresh(this);
        }
    }

    /// <summary>On the stage, with this node and all above it active.</summary>
    public bool IsActiveInTree { get; internal set; }

    /// <summary>The place among the parent's children; later siblings draw on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            SceneChanges.Note();
            Layout.MarkDirty(Parent);
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => position;
        set
        {
            if (position != value)
                (position, matrix) = (value, Moved());
        }
    }

    public Quaternion LocalRotation
    {
        get => rotation;
        set
        {
            if (rotation != value || angles is not null)
                (rotation, angles, matrix) = (value, null, Moved());
        }
    }

    /// <summary>Degrees about Z, then X, then Y. Angles that were set read back unchanged.</summary>
    public Vector3 LocalEulerAngles
    {
        get => angles ??= rotation.ToEuler();
        set => (rotation, angles, matrix) = (Maths.Euler(value), value, Moved());
    }

    public Vector3 LocalScale
    {
        get => scale;
        set
        {
            if (scale != value)
                (scale, matrix) = (value, Moved());
        }
    }

    public Matrix4x4 LocalMatrix => matrix ??=
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    public Matrix4x4 LocalToWorld => Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;

    public Vector3 Position
    {
        get => Parent?.TransformPoint(position) ?? position;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? rotation : Parent.Rotation * rotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Maths.Euler(value);
    }

    /// <summary>How long this node's three axes are in the world.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var m = LocalToWorld;
            return new(m.X.AsVector3().Length(), m.Y.AsVector3().Length(), m.Z.AsVector3().Length());
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : Vector3.Zero;

    /// <summary>Makes this the parent's last child; null means the top of the current scene.</summary>
    public void SetParent(Node? parent, bool keepWorldPose = false)
    {
        parent ??= Stage.SceneRoot;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of its own descendant {parent.Name}.");

        var (worldPosition, worldRotation, worldScale) = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        SceneChanges.Note();
        OnParentChanged();
        if (keepWorldPose)
        {
            (Position, Rotation) = (worldPosition, worldRotation);
            var now = WorldScale;
            if (now.X * now.Y * now.Z != 0)
                LocalScale *= worldScale / now;
        }

        Layout.MarkDirty(parent);
        if (parent.IsDestroyed)
            Destroy();
        else
            LifeCycle.Refresh(this);
    }

    public T AddChild<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Attaches a component. On an active node it hears "created" before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        // A canvas places all below it, even on an inactive node, so that what is on the screen and where is counted.
        SceneChanges.Note();
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys this node, its subtree and everything they own, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        IsDestroyed = true;
        foreach (var component in components.ToArray())
            component.End();
        RunCleanUps();
        DestroyChildren();
        Detach();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Remove(Component component)
    {
        SceneChanges.Note();
        components.Remove(component);
    }

    private protected virtual void OnParentChanged() { }

    /// <returns>No matrix, since the one kept is out of date.</returns>
    static Matrix4x4? Moved()
    {
        SceneChanges.Note();
        return null;
    }

    void Detach()
    {
        SceneChanges.Note();
        Parent?.children.Remove(this);
        Layout.MarkDirty(Parent);
        Parent = null;
    }
}
