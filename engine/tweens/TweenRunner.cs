namespace Dominoes.Engine.Tweens;

/// <summary>Advances every tween that is not part of a sequence, oldest first.</summary>
static class TweenRunner
{
    static readonly List<Tween> Tweens = [];

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static List<Tween> Find(Predicate<Tween> match) => Tweens.FindAll(tween => RunsAlone(tween) && match(tween));

    /// <summary>A tween that a callback makes during this step waits for the next.</summary>
    public static void Advance()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (RunsAlone(Tweens[i]))
                Tweens[i].Advance(Tweens[i].IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }

        Tweens.RemoveAll(static tween => !RunsAlone(tween));
    }

    /// <summary>
    /// Ends the tweens of a scene that has gone, so that no kill callback runs into the next one, and lets go of them and
    /// of every tween already ended at once, not at the next advance: what they hold of the old scene must be garbage
    /// when it is collected between scenes.
    /// </summary>
    public static void KillOrphans()
    {
        Find(tween => tween.HasLostOwner).ForEach(tween => tween.Kill());
        Tweens.RemoveAll(static tween => !RunsAlone(tween));
    }

    static bool RunsAlone(Tween tween) => tween is { IsActive: true, Parent: null };
}
