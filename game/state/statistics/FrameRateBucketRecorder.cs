namespace Dominoes.Game.State;

/// <summary>Counts the frames of a game by frame rate. It is disabled, and so costs nothing, between games.</summary>
/// <remarks>
/// A frame that the window held back because nothing on screen changed is left out: its time is the window idling,
/// ten frames a second while the table stands still, and counted it would put every still moment among the slowest.
/// </remarks>
public sealed class FrameRateBucketRecorder : Singleton<FrameRateBucketRecorder>
{
    public const int BucketCount = 13;
    const float FastestBucketAbove = 200;

    /// <summary>The lowest frame rate of each bucket after the first.</summary>
    static readonly float[] Floors = [100, 77, 62, 53, 42, 34, 31, 29, 26, 20, 12, 0];

    readonly int[] _bucketCounts = new int[BucketCount];
    int _frameCount;
    float _totalTime;

    public bool IsRecording => Enabled;
    public float AverageFps => _totalTime > 0 ? _frameCount / _totalTime : 0;
    public float AverageMsPerFrame => _frameCount > 0 ? _totalTime / _frameCount * 1000 : 0;

    public static void Bootstrap() => Create();

    public static int BucketOf(float framesPerSecond)
    {
        if (framesPerSecond > FastestBucketAbove)
            return 0;

        int floor = 0;
        while (framesPerSecond < Floors[floor])
            floor++;
        return floor + 1;
    }

    public void StartNewLevelBucket()
    {
        ClearBuckets();
        Enabled = true;
    }

    public void ClearBuckets()
    {
        Array.Clear(_bucketCounts);
        _frameCount = 0;
        _totalTime = 0;
        Enabled = false;
    }

    public string StopAndBuildBucketString()
    {
        Enabled = false;
        return PeekBucketString();
    }

    public string PeekBucketString() => string.Join('_', _bucketCounts);

    public string GetDetailedReport() => $"avgFps={AverageFps} | avgMs={AverageMsPerFrame} | buckets={PeekBucketString()}";

    protected override void OnAdopted() => Enabled = false;

    protected override void OnUpdate()
    {
        float frameTime = Time.UnscaledDelta;
        if (frameTime <= 0 || Time.HeldBack)
            return;

        _frameCount++;
        _totalTime += frameTime;
        _bucketCounts[BucketOf(1 / frameTime)]++;
    }
}
