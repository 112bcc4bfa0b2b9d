namespace Dominoes.Engine.UI;

/// <summary>The value doubles as the index into a <see cref="Vector2"/>.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>What an element asks for along one axis. A negative value has no opinion.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>A component that knows how much room its node wants. Widths are settled before heights are asked for.</summary>
public interface ILayoutElement
{
    /// <summary>Among a node's elements, the highest priority with an opinion wins.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}

/// <summary>A component that sizes its own node or places its children.</summary>
public interface ILayoutController
{
    /// <summary>Controllers that size their own node run before those that place its children.</summary>
    bool SizesSelf => false;

    void Arrange(Axis axis);
}
