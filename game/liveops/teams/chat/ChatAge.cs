namespace Dominoes.Game.Live;

/// <summary>Keeps a chat entry's age true while it is in view: "just now" becomes "2s ago", then "1m ago".</summary>
public sealed class ChatAge : Component
{
    long shownAt = -1;

    public required Label Label { get; init; }

    /// <summary>The entry's time, in Unix milliseconds as the server gives it.</summary>
    public required string Timestamp { get; init; }

    protected override void OnUpdate()
    {
        long second = Time.UtcNow.ToUnixTimeSeconds();
        if (second == shownAt)
            return;

        shownAt = second;
        if (ElapsedTime.Since(Timestamp) is var age && age != Label.Text)
            Label.Text = age;
    }
}
