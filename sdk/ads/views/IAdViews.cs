namespace VornSDK.Ads;

/// <summary>
/// The game's pictures for ads that are made on the device rather than fetched. The game registers them with
/// <see cref="OutsideServices"/>; whoever shows one puts it on a canvas of its own and destroys it afterwards.
/// </summary>
public interface IAdViews
{
    /// <summary>A strip that fills the rectangle it is put in.</summary>
    RectNode Banner();

    /// <summary>What the strip's content follows; a strip drawn for another value is drawn again when shown.</summary>
    object? BannerTopic => null;

    /// <summary>A card that covers the screen.</summary>
    RectNode FullScreen(IAdCard card);

    /// <summary>A page of plain lines for developers, with a way to close it.</summary>
    RectNode Report(string title, IEnumerable<string> lines, Action close);
}

/// <summary>A full-screen ad, as its picture sees it.</summary>
public interface IAdCard
{
    bool IsRewarded { get; }

    /// <summary>How long the player must still watch to earn the reward.</summary>
    float SecondsLeft { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    void Click();
    void Close();
}
