using Korvanta.Engine;

namespace Korvanta;

/// <summary>A screen's place for the cross-promotion widget; the screen shows and hides it through here.</summary>
public sealed class CrossAdsEvent : Component
{
    /// <summary>Where the widget goes on this screen.</summary>
    public Transform? container;

    /// <summary>Seconds from the request until the TV pops in.</summary>
    public const float ShowDelay = 0.5f;

    public void ShowCrossAds()
    {
        if (container is not null) Bridge.instance.ShowCrossAds(container, ShowDelay);
    }

    public void HideCrossAds() => QKcrossinstall.instance?.HideAds();
}
