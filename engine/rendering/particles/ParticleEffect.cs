namespace Dominoes.Engine.Rendering;

/// <summary>Controls all the particle systems on its node and below it as one.</summary>
public sealed class ParticleEffect : Component
{
    List<ParticleSystem> Systems => field ??= Node.GetAllInChildren<ParticleSystem>();

    /// <summary>Destroys the node once the last particle has gone, for an effect that is made and then left alone.</summary>
    public bool DestroysWhenDone { get; init; }

    public bool IsPlaying => Systems.Exists(static system => system.IsPlaying);

    public void Play() => Systems.ForEach(static system => system.Play());

    public void Stop() => Systems.ForEach(static system => system.Stop());

    public void Clear() => Systems.ForEach(static system => system.Clear());

    protected override void OnUpdate()
    {
        if (DestroysWhenDone && !IsPlaying)
            Node.Destroy();
    }
}
