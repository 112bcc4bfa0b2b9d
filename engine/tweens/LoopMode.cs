namespace Dominoes.Engine.Tweens;

public enum LoopMode
{
    Restart,

    /// <summary>Every second loop plays backwards.</summary>
    PingPong,
}
