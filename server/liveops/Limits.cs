namespace Dominoes.Server.Live;

static class Limits
{
    public const int NameLength = 32;
    public const int DescriptionLength = 160;
    public const int MessageLength = 300;
    public const int CountryLength = 8;
    public const int Level = 1_000_000;
    public const int PointsPerCall = 100_000;
    public const int Flag = 255;
    public const int Members = 50;
    public const int GroupSize = 50;
    public const int GiftsPerRequest = 5;

    /// <summary>Rows of a leaderboard, a team list, a search or a chat history.</summary>
    public const int Rows = 100;

    /// <summary>How long an item request stays open, and how long its author waits before the next.</summary>
    public static readonly TimeSpan RequestLifetime = TimeSpan.FromHours(6);
}
