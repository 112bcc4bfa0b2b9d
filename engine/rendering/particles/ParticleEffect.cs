namespace Dominoes.Engine.Rendering;

/// <summary>Watches all the particle systems on its node and below it as one effect.</summary>
public sealed class ParticleEffect : Component
{
    List<ParticleSystem> Systems => field ??= Node.GetAllInChildren<ParticleSystem>();

    /// <summary>Destroys the node once the last particle has gone, for an effect that is made and then left alone.</summary>
    public bool DestroysWhenDone { get; init; }

    public bool IsPlaying => Systems.Exists(static system => system.IsPlaying);

    protected override void OnUpdate()
    {
        if (DestroysWhenDone && !IsPlaying)
            Node.Destroy();
    }
}
