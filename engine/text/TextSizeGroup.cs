namespace Dominoes.Engine.Text;

/// <summary>
/// Labels that read as one set, such as the titles of a row of tabs: each is drawn at the size of the smallest, so
/// that one long title does not leave its neighbours looking larger.
/// </summary>
public sealed class TextSizeGroup
{
    readonly List<Label> members = [];

    public IReadOnlyList<Label> Members => members;

    internal void Add(Label label) => members.Add(label);

    internal void Remove(Label label) => members.Remove(label);

    /// <summary>The smallest size that a member on show fits at on its own.</summary>
    internal float Smallest =>
        members.Where(member => member.Node.IsActiveInTree && member.RectNode.Width > 0).Select(member => member.FittedAloneSize).DefaultIfEmpty(float.MaxValue).Min();
}
