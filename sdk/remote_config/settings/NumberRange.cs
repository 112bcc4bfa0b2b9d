namespace VornSDK.RemoteConfig;

/// <summary>
/// The bounds, both included, of the numbers at one place inside a value that is JSON. The path names a member or an
/// array item at each level, split by '/', with '*' for any; member names match whatever their case, as the readers do.
/// </summary>
public sealed class NumberRange
{
    public string path = "";
    public double min, max;

    public bool Admits(double number) => number >= min && number <= max;

    public bool Matches(IReadOnlyList<string> steps)
    {
        string[] wanted = path.Split('/');
        if (wanted.Length != steps.Count)
            return false;
        for (int step = 0; step < wanted.Length; step++)
        {
            if (wanted[step] != "*" && !string.Equals(wanted[step], steps[step], StringComparison.OrdinalIgnoreCase))
                return false;
        }
        return true;
    }
}
