/*
 * Builds labelled fields and buttons from two sources: reflection over the debug controllers on
 * the stage, and the entries of VornDebugMenuRegistry. Refresh compares the active controllers
 * with those of the last build and rebuilds the rows only when the list differs or a registry
 * change has set it to null. Rebuild also collects one update per value in tickUpdates, which
 * Refresh then runs, so values change without new controls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using static VornSDK.Core.Debugging.VornDebugUI;

namespace VornSDK.Core.Debugging;

/// <summary>
/// The "Cheats" page: a control for each member of the debug controllers on the stage and for each entry of the registry.
/// Values stay live, except in the field that is being typed in.
/// </summary>
public sealed class ActionsDebugPage : IVornDebugPage
{
    /// <summary>
    /// DeclaredOnly limits each query to one class, because MembersOf climbs the base classes
    /// itself and has to stop at VornDebugController; otherwise the members inherited from
    /// Component would be listed too.
    /// </summary>
    const BindingFlags ReflectionFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly RectNode container = Stack();
    readonly List<Action> tickUpdates = [];

    /// <summary>Null while the page has to be built anew.</summary>
    List<VornDebugController>? controllers;

    public string PageName => "Cheats";
    public int PageOrder => 95;

    public RectNode CreateContent()
    {
        // Only marks the rows as stale. The work waits for the next Refresh, so a burst of
        // registrations costs one rebuild.
        VornDebugMenuRegistry.OnRegistryChanged += () => controllers = null;
        return Scrolling(AccentBtn("⟳  Refresh", Refresh).Node, container).RectNode;
    }

    public void Refresh()
    {
        List<VornDebugController> found =
        [
            .. Stage.SceneRoot.GetAllInChildren<VornDebugController>()
            .Concat(Stage.PersistentRoot.GetAllInChildren<VornDebugController>())
                .Where(controller => controller.Node.IsActiveInTree),
        ];
        // Comparing with true also covers a null list, which stands for the first call and for a
        // changed registry. Order counts as well: the same controllers in another order cause a
        // rebuild.
        if (controllers?.SequenceEqual(found) != true)
            Rebuild(controllers = found);
        tickUpdates.ForEach(update => update());
    }

    /// <summary>Most derived class first; a member that is declared again counts once.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification =
        "Each class between a controller and VornDebugController is a controller too, whose members its annotation keeps.")]
    static IEnumerable<MemberInfo> MembersOf([DynamicallyAccessedMembers(VornDebugController.Offered)] Type type) =>
        type == typeof(VornDebugController)
            ? []
            : type.GetProperties(ReflectionFlags).Concat<MemberInfo>(type.GetMethods(ReflectionFlags))
                .UnionBy(MembersOf(type.BaseType!), member => member.Name);

    // Compiler-made methods and the engine's own hooks are no actions.
    static bool IsAction(MethodInfo method) => DebugMember.IsButton(method) && !method.Name.Contains('<')
        && method.GetBaseDefinition().DeclaringType != typeof(Component);

    static RectNode Labelled(string name, RectNode control) =>
        Across(Text(name, Muted).RectNode.Wide(300), control.Grow()).Named(name);

    void Rebuild(List<VornDebugController> onStage)
    {
        // The old updates refer to controls that are destroyed next, so they have to go too.
        tickUpdates.Clear();
        container.DestroyChildren();
        foreach (var controller in onStage)
        {
            var type = controller.GetType();
            // Controllers that share a type get their node's name in the title, to tell their
            // sections apart.
            bool isAlone = onStage.Count(other => other.GetType() == type) == 1;
            if (RowsOf(controller).ToArray() is { Length: > 0 } rows)
                container.AddChild(Section(isAlone ? type.Name : $"{type.Name} ({controller.Node.Name})", rows));
        }

        foreach (string category in VornDebugMenuRegistry.GetCategories())
            container.AddChild(Section(category, RowsOf(category)));
        if (container.Children is [])
            container.AddChild(
                Text("No VornDebugControllers found.\n\nExtend VornDebugController or use VornDebugMenuRegistry.", Dim).Node);
    }

    IEnumerable<Node> RowsOf(VornDebugController controller)
    {
        var members = MembersOf(controller.GetType()).ToArray();
        // Skips write-only properties, which have no value to show, and indexers, which need
        // arguments. CanWrite is also true for a private setter, so such a property gets an
        // editable field.
        foreach (var property in members.OfType<PropertyInfo>()
            .Where(property => property.CanRead && property.GetIndexParameters() is []))
            yield return Labelled(NicifyName(property.Name), Live(property.CanWrite
                ? TypedFields.BuildTypedWritableField(controller, property)
                : TypedFields.ReadOnly(() => property.GetValue(controller))));
        // The method is bound to its controller on the click. CreateDelegate throws for a method
        // whose signature does not fit Action, so IsAction decides what may get a button.
        foreach (var method in members.OfType<MethodInfo>().Where(IsAction))
            yield return Btn(NicifyName(method.Name), () => Log.Guard(method.CreateDelegate<Action>(controller))).Node;
    }

    IEnumerable<Node> RowsOf(string category)
    {
        foreach (var (_, name, getter, setter) in VornDebugMenuRegistry.GetProperties(category))
            yield return Labelled(name,
                Live(setter is null ? TypedFields.ReadOnly(getter) : TypedFields.WireField(getter, setter)));
        foreach (var action in VornDebugMenuRegistry.GetActions(category))
            yield return Btn(action.Name, action.Callback).Node;
    }

    /// <summary>
    /// RowsOf is lazy, so the update is added only as the rows are enumerated, after Rebuild has
    /// emptied the list.
    /// </summary>
    RectNode Live(TypedFields.Control control)
    {
        tickUpdates.Add(control.Refresh);
        return control.Node;
    }
}
