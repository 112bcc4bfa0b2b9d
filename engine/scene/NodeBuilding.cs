/*
 * Each step changes the node it is given and returns that same node in its own static type, so a
 * whole tree can be written as one nested expression before it is attached to the stage.
 */
namespace Dominoes.Engine.Scenes;

/// <summary>Chainable steps that let layout code take the shape of the tree it builds.</summary>
public static class NodeBuilding
{
    public static TNode With<TNode>(this TNode node, params ReadOnlySpan<Component> components) where TNode : Node
    {
        // On a node already active in the tree, each component hears "created" before the next one
        // is added, so their order matters there.
        foreach (var component in components)
            node.Add(component);
        return node;
    }

    public static TNode With<TNode, T>(this TNode node, T component, out T reference) where TNode : Node where T : Component
    {
        reference = node.Add(component);
        return node;
    }

    public static TNode Holding<TNode>(this TNode node, params IEnumerable<Node?> children) where TNode : Node
    {
        // Null children are skipped; a child that has another parent is moved here.
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static TNode As<TNode>(this TNode node, out TNode reference) where TNode : Node => reference = node;

    public static TNode Named<TNode>(this TNode node, string name) where TNode : Node
    {
        node.Name = name;
        return node;
    }

    public static TNode Inactive<TNode>(this TNode node) where TNode : Node
    {
        // Set before the node is attached, this keeps its subtree's components from being created
        // until it is switched on.
        node.Active = false;
        return node;
    }

    public static TNode Scaled<TNode>(this TNode node, float scale) where TNode : Node
    {
        node.LocalScale = new(scale);
        return node;
    }

    /// <summary>Turns a flat element anticlockwise on the screen.</summary>
    public static TNode Rotated<TNode>(this TNode node, float degrees) where TNode : Node
    {
        // Replaces all three angles, so an earlier turn about X or Y is lost.
        node.LocalEulerAngles = new(0, 0, degrees);
        return node;
    }

    /// <summary>
    /// Leaving out the angles resets the rotation to zero.
    /// </summary>
    public static TNode Posed<TNode>(this TNode node, Vector3 position, Vector3 angles = default) where TNode : Node
    {
        (node.LocalPosition, node.LocalEulerAngles) = (position, angles);
        return node;
    }
}
