namespace Dominoes.Game.Match;

/// <summary>Counts the animations that the match must not play past.</summary>
public sealed class BlockingAnimations
{
    public int _blockingAnimCount { get; private set; }

    public bool IsIdle => _blockingAnimCount == 0;

    /// <summary>
    /// Holds the turn loop until the result is disposed. Disposing again does nothing, so an animation can release
    /// its hold both when it completes and when it is killed.
    /// </summary>
    public IDisposable Hold()
    {
        _blockingAnimCount++;
        return new Holding(this);
    }

    sealed class Holding(BlockingAnimations counter) : IDisposable
    {
        bool released;

        public void Dispose()
        {
            if (!released)
                counter._blockingAnimCount--;
            released = true;
        }
    }
}
