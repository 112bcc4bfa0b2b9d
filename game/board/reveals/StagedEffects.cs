namespace Dominoes.Game.Board;

/// <summary>
/// The headlines, overlays and particles that the match's reveals leave on the screen. A new reveal clears what an
/// earlier one left, so that no banner of a past moment hangs over it.
/// </summary>
public sealed class StagedEffects
{
    readonly List<Node> effects = [];

    public void Add(params IEnumerable<Node> nodes) => effects.AddRange(nodes);

    /// <summary>Hides every banner, the vignette and the particles, before the spinner's reveal and before a slam.</summary>
    public void ResetAnimState()
    {
        foreach (var effect in effects.Where(effect => effect.IsAlive))
            effect.Active = false;
    }
}
