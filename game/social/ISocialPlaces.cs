namespace Dominoes.Game.Social;

/// <summary>The places of a game scene that the social buttons and the seats' bubbles go into.</summary>
public interface ISocialPlaces
{
    /// <summary>By seat, each holding that seat's card, the player's with its countdown.</summary>
    IReadOnlyList<RectNode> Seats { get; }

    /// <summary>Room for two round buttons.</summary>
    RectNode Buttons { get; }

    /// <summary>The screen-sized layer that holds the seats and the buttons.</summary>
    RectNode Social { get; }

    /// <summary>How far the middle of a seat's portrait stands below the top of its place.</summary>
    float PortraitBelowTop { get; }

    /// <summary>From the middle of a seat's portrait towards its name.</summary>
    Vector2 TowardsName(int seat);

    /// <summary>From the middle of a seat's portrait to the near edge of its name, along <see cref="TowardsName"/>.</summary>
    float NameFromPortrait(int seat);
}
