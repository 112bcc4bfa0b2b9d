/*
 * Gives the game one place to subscribe to what the start-up, level, network and ad code raise. No
 * handler is stored here: add and remove pass the delegate straight to the owner's static event,
 * and the VornAction properties hand out the owner's own object. A handler added here can
 * therefore be removed at the owner, and the reverse.
 */
using VornSDK.Core.Network;

namespace VornSDK.Core;

/// <summary>Every event of the kit, grouped by theme. Each member only forwards to its owner.</summary>
public static class VornEvents
{
    public static class Sdk
    {
        /// <summary>
        /// Subscribing works before or after start-up: once this has fired, the handler runs inside
        /// Subscribe with the latest VornInitInfo. The object is shared, so Clear drops everyone's
        /// subscribers, not just the caller's.
        /// </summary>
        public static VornAction<VornInitInfo> OnInitialized => VornStaticEvent.OnVornInitialized;
    }

    public static class Game
    {
        public static event Action<int>? OnLevelStart
        {
            add => VornGameEvent.OnLevelStart += value;
            remove => VornGameEvent.OnLevelStart -= value;
        }

        public static event Action<int, bool>? OnLevelEnd
        {
            add => VornGameEvent.OnLevelEnd += value;
            remove => VornGameEvent.OnLevelEnd -= value;
        }

        /// <summary>
        /// Handlers run before the call returns and without the guard of VornAction: an exception
        /// from one skips those after it and reaches the game.
        /// </summary>
        public static void LevelStart(int level) => VornGameEvent.LevelStart(level);
        public static void LevelEnd(int level, bool win) => VornGameEvent.LevelEnd(level, win);
    }

    public static class Network
    {
        /// <summary>
        /// Raised at the end of InternetConnectionService.Initialize and not replayed: a handler
        /// added later hears nothing until a Shutdown and a new Initialize.
        /// </summary>
        public static event Action? OnServiceInitialized
        {
            add => InternetConnectionService.OnServiceInitialized += value;
            remove => InternetConnectionService.OnServiceInitialized -= value;
        }

        /// <summary>
        /// Raised only when a probe differs from the last state. With an address to probe, the
        /// monitor starts as connected, so a first success raises nothing and a first failure
        /// raises false.
        /// </summary>
        public static event Action<bool>? OnConnectionStatusChanged
        {
            add => InternetConnectionService.OnConnectionStatusChanged += value;
            remove => InternetConnectionService.OnConnectionStatusChanged -= value;
        }

        /// <summary>
        /// Follows OnConnectionStatusChanged(false) in the same call; one failed probe is enough.
        /// </summary>
        public static event Action? OnDisconnectionConfirmed
        {
            add => InternetConnectionService.OnDisconnectionConfirmed += value;
            remove => InternetConnectionService.OnDisconnectionConfirmed -= value;
        }

        /// <summary>
        /// Follows OnConnectionStatusChanged(true), and only after an earlier disconnection, so a
        /// launch that is online does not raise it.
        /// </summary>
        public static event Action? OnReconnected
        {
            add => InternetConnectionService.OnReconnected += value;
            remove => InternetConnectionService.OnReconnected -= value;
        }
    }

    public static class Ads
    {
        /// <summary>
        /// Unlike the events below, Subscribe takes an order: a handler at -1 runs before one at
        /// the default 0.
        /// </summary>
        public static VornAction OnFirstSessionDelayEnded => VornAdLifecycleBridge.OnFirstSessionDelayEnded;

        public static event Action? OnBannerShown
        {
            add => VornAdLifecycleBridge.OnBannerShown += value;
            remove => VornAdLifecycleBridge.OnBannerShown -= value;
        }

        public static event Action? OnBannerHidden
        {
            add => VornAdLifecycleBridge.OnBannerHidden += value;
            remove => VornAdLifecycleBridge.OnBannerHidden -= value;
        }

        public static event Action? OnInterstitialLoaded
        {
            add => VornAdLifecycleBridge.OnInterstitialLoaded += value;
            remove => VornAdLifecycleBridge.OnInterstitialLoaded -= value;
        }

        /// <summary>
        /// Needs a handler with a string parameter, as the other two failure events do.
        /// </summary>
        public static event Action<string>? OnInterstitialFailedToLoad
        {
            add => VornAdLifecycleBridge.OnInterstitialFailedToLoad += value;
            remove => VornAdLifecycleBridge.OnInterstitialFailedToLoad -= value;
        }

        public static event Action? OnInterstitialDisplayed
        {
            add => VornAdLifecycleBridge.OnInterstitialDisplayed += value;
            remove => VornAdLifecycleBridge.OnInterstitialDisplayed -= value;
        }

        public static event Action? OnInterstitialHidden
        {
            add => VornAdLifecycleBridge.OnInterstitialHidden += value;
            remove => VornAdLifecycleBridge.OnInterstitialHidden -= value;
        }

        public static event Action<string>? OnInterstitialFailedToDisplay
        {
            add => VornAdLifecycleBridge.OnInterstitialFailedToDisplay += value;
            remove => VornAdLifecycleBridge.OnInterstitialFailedToDisplay -= value;
        }

        public static event Action? OnInterstitialClicked
        {
            add => VornAdLifecycleBridge.OnInterstitialClicked += value;
            remove => VornAdLifecycleBridge.OnInterstitialClicked -= value;
        }

        public static event Action? OnRewardedLoaded
        {
            add => VornAdLifecycleBridge.OnRewardedLoaded += value;
            remove => VornAdLifecycleBridge.OnRewardedLoaded -= value;
        }

        public static event Action<string>? OnRewardedFailedToLoad
        {
            add => VornAdLifecycleBridge.OnRewardedFailedToLoad += value;
            remove => VornAdLifecycleBridge.OnRewardedFailedToLoad -= value;
        }

        public static event Action? OnRewardedDisplayed
        {
            add => VornAdLifecycleBridge.OnRewardedDisplayed += value;
            remove => VornAdLifecycleBridge.OnRewardedDisplayed -= value;
        }

        /// <summary>
        /// Carries a bool, which OnInterstitialHidden does not, so one handler cannot serve both.
        /// </summary>
        public static event Action<bool>? OnRewardedHidden
        {
            add => VornAdLifecycleBridge.OnRewardedHidden += value;
            remove => VornAdLifecycleBridge.OnRewardedHidden -= value;
        }

        public static event Action? OnRewardedClicked
        {
            add => VornAdLifecycleBridge.OnRewardedClicked += value;
            remove => VornAdLifecycleBridge.OnRewardedClicked -= value;
        }
    }
}
