namespace Dominoes.Game.Live;

/// <summary>One turn of the offline calendar. Its window is in trusted Unix seconds, the end excluded.</summary>
public readonly record struct TournamentCycle(int Index, long StartUnix, long EndUnix)
{
    public string Id => IdOf(Index);

    public static string IdOf(int index) => $"sim-solo-{index}";

    public bool Contains(long unix) => unix >= StartUnix && unix < EndUnix;

    public float GetCycleProgress(long unix) =>
        EndUnix > StartUnix ? Maths.Clamp01((float)(unix - StartUnix) / (EndUnix - StartUnix)) : 0;
}
