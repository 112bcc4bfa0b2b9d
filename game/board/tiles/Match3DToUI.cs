namespace Dominoes.Game.Board;

/// <summary>Keeps a tile that stands upright in a slot as large as the slot.</summary>
public sealed class Match3DToUI : Component
{
    public enum MatchMode
    {
        Width,
        Height,
        Cover,
        Stretch,
    }

    /// <summary>The slot, which is also the tile's parent; null leaves the scale alone.</summary>
    public RectNode? uiElement { get; set; }

    public MatchMode matchMode { get; init; }

    public void ForceUpdate()
    {
        if (!uiElement.IsAlive)
            return;

        var (across, along) = (uiElement.Width / DominoLayout.Width, uiElement.Height / DominoLayout.Length);
        var scale = matchMode switch
        {
            MatchMode.Width => new Vector3(across),
            MatchMode.Height => new Vector3(along),
            MatchMode.Cover => new Vector3(MathF.Max(across, along)),
            _ => new Vector3(along, across, across),
        };
        if (scale.X > 0 && scale.Z > 0 && scale != Node.LocalScale)
            Node.LocalScale = scale;
    }

    protected override void OnLateUpdate() => ForceUpdate();
}
