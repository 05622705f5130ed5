/*
 * Tells a handler which optional field of an AdEvent to read, such as the error on failures.
 */
namespace Korvanta;

/// <summary>Everything the ad simulator reports, as a mediation SDK would.</summary>
public enum AdEventKind
{
    RewardedVideoOpened,
    RewardedVideoClicked,
    RewardedVideoClosed,
    /// <summary>
    /// Covers both gain and loss; AdEvent.Available says which, and reads false when left out.
    /// </summary>
    RewardedVideoAvailabilityChanged,
    RewardedVideoStarted,
    RewardedVideoEnded,
    RewardedVideoRewarded,
    RewardedVideoShowFailed,
    InterstitialReady,
    InterstitialLoadFailed,
    InterstitialShowSucceeded,
    InterstitialShowFailed,
    InterstitialClicked,
    InterstitialOpened,
    InterstitialClosed,
    BannerLoaded,
    BannerLoadFailed,
    ImpressionSucceeded,
}
