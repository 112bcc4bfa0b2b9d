namespace VornSDK.Core;

public static class BackOff
{
    /// <summary>The wait before the next try after a run of failures: the first wait, doubled for each, up to the longest.</summary>
    public static float Doubling(float first, int failures, float longest) =>
        MathF.Min(MathF.Pow(2, failures) * first, longest);
}
