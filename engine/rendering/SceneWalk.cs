using System.Runtime.InteropServices;

namespace Dominoes.Engine.Rendering;

/// <summary>What a node inherits from those above it.</summary>
record struct Inherited(
    Matrix4x4 ToTarget, float Alpha, float CanvasScale, SortingLayer Layer, int Order, int Clip, bool TakesHits,
        bool Interactable);

/// <summary>One mask in force; <paramref name="Outer"/> is the index of the mask around it, or -1.</summary>
readonly record struct ClipArea(int Outer, Matrix4x4 ToTarget, Rect Rect, float Radius, bool Inverted, int Hash);

/// <summary>Flattens the stage into a list from back to front, for drawing and for hit tests alike.</summary>
sealed class SceneWalk<T> where T : class
{
    public record struct Entry(T Component, Inherited State);

    readonly record struct Key(int Rank, float Depth, int Index) : IComparable<Key>
    {
        public int CompareTo(Key other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
                : Depth != other.Depth ? other.Depth.CompareTo(Depth) : Index - other.Index;
    }

    readonly List<Entry> items = [], parts = [];
    readonly List<Key> keys = [], partKeys = [];
    readonly List<ClipArea> clips = [];
    readonly bool drawsWholes;
    Matrix4x4 screenToTarget;
    float worldScale;
    bool collecting, refused;

    /// <param name="drawsWholes">Whether a <see cref="DrawnAsOne"/> stands for its subtree, as it does for drawing.</param>
    public SceneWalk(bool drawsWholes = false) => this.drawsWholes = drawsWholes && typeof(T) == typeof(Drawable);

    public int Count => keys.Count;
    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(items)[keys[index].Index];
    public ReadOnlySpan<ClipArea> Clips => CollectionsMarshal.AsSpan(clips);

    /// <summary>Lets go of what the last walk found.</summary>
    public void Clear()
    {
        items.Clear();
        parts.Clear();
        keys.Clear();
        partKeys.Clear();
        clips.Clear();
    }

    public void Collect(Matrix4x4 toTarget)
    {
        items.Clear();
        keys.Clear();
        clips.Clear();
        screenToTarget = toTarget;
        worldScale = (Camera.Main?.PixelsPerUnit ?? 1) * toTarget.M11;
        var world = new Inherited(Projection.WorldToScreen * toTarget, 1, 0, SortingLayer.World, 0, -1, true, true);
        Visit(Stage.SceneRoot, world);
        Visit(Stage.PersistentRoot, world);
        keys.Sort();
    }

    void Visit(Node node, Inherited state)
    {
        var above = state.ToTarget;
        state.ToTarget = node.LocalMatrix * state.ToTarget;
        DrawnAsOne? whole = null;
        foreach (var component in node.ComponentSpan)
        {
            if (component is CanvasGroup { Visible: false })
                return;
            if (!component.IsActiveAndEnabled)
                continue;
            Apply(component, ref state);
            if (drawsWholes && !collecting && component is DrawnAsOne one)
                whole = one;
        }

        if (whole is not null && node.Get<Canvas>() is null)
            VisitWhole(whole, node, state, above);
        else
            VisitContent(node, state);
    }

    // The subtree is walked as it stands at rest, for its picture; the picture itself is drawn where the node is now.
    void VisitWhole(DrawnAsOne whole, Node node, Inherited state, Matrix4x4 above)
    {
        var rest = Matrix4x4.CreateScale(whole.Scale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition) * above;
        (collecting, refused) = (true, false);
        parts.Clear();
        partKeys.Clear();
        VisitContent(node, state with { ToTarget = rest, Alpha = 1, Clip = -1 });
        collecting = false;
        if (refused)
        {
            // A subtree that sorts parts of itself among the rest cannot be one picture.
            VisitContent(node, state);
            return;
        }

        partKeys.Sort();
        whole.RestToTarget = rest;
        whole.Parts.Clear();
        foreach (var key in partKeys)
            whole.Parts.Add(((Drawable)(object)parts[key.Index].Component, parts[key.Index].State));
        keys.Add(new(Rank(state), Depth(whole, state), items.Count));
        items.Add(new((T)(object)whole, state));
    }

    void VisitContent(Node node, Inherited state)
    {
        var (toItems, toKeys) = collecting ? (parts, partKeys) : (items, keys);
        foreach (var component in node.ComponentSpan)
        {
            if (component.IsActiveAndEnabled && component is T wanted && component is not DrawnAsOne)
            {
                toKeys.Add(new(Rank(state), Depth(component, state), toItems.Count));
                toItems.Add(new(wanted, state));
            }
        }

        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, state);
        }
    }

    void Apply(Component component, ref Inherited state)
    {
        switch (component)
        {
            case Sorting sorting:
                refused |= collecting;
                (state.Layer, state.Order) = (sorting.Layer, sorting.Order);
                if (sorting is Canvas canvas)
                {
                    // Straight to the screen, so that a moving camera cannot make the interface tremble.
                    state.ToTarget = canvas.ToScreen * screenToTarget;
                    state.CanvasScale = state.ToTarget.M11;
                }

                break;
            case CanvasGroup group:
                state.Alpha *= Maths.Clamp01(group.Alpha);
                state.TakesHits &= group.BlocksRaycasts;
                state.Interactable &= group.Interactable;
                break;
            case Mask mask when (mask.Area.IfAlive ?? mask.Node) is RectNode area:
                var toTarget = area == mask.Node ? state.ToTarget : Projection.LocalToScreen(area) * screenToTarget;
                int outerHash = state.Clip < 0 ? 0 : clips[state.Clip].Hash;
                int hash = HashCode.Combine(outerHash, toTarget, area.Rect, mask.Radius, mask.Inverted);
                clips.Add(new(state.Clip, toTarget, area.Rect, mask.Radius, mask.Inverted, hash));
                state.Clip = clips.Count - 1;
                break;
        }
    }

    static int Rank(in Inherited state) =>
        ((int)state.Layer << 24) + (Math.Clamp(state.Order, -1 << 21, 1 << 21) << 1) + (state.CanvasScale > 0 ? 1 : 0);

    // Rounded, so that things at one height keep their order whatever the noise in their matrices.
    float Depth(Component component, in Inherited state) => state.CanvasScale > 0 ? 0
        : MathF.Round(state.ToTarget.M43 / worldScale * 64 + 0.25f) / 64 + ((component as Drawable)?.DepthBias ?? 0);
}
