using Korvanta.Engine;

namespace Korvanta;

/// <summary>A screen's place for the cross-promotion widget. (The smallest form the screens need: show and hide.)</summary>
public sealed class CrossAdsEvent : Component
{
    /// <summary>Where the widget goes on this screen.</summary>
    public Transform? container;

    public void ShowCrossAds()
    {
        if (container is not null) Bridge.instance.ShowCrossAds(container, 0.5f);
    }

    public void HideCrossAds() => Bridge.instance.HideCrossAds();
}
