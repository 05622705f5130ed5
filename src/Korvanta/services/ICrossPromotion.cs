using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// What the bridge asks of the cross-promotion manager: show its widget in a screen area, or hide
/// it. The manager implements this; the bridge finds it among the live components.
/// </summary>
public interface ICrossPromotion
{
    void ShowCrossAds(Transform container, float delay);
    void HideAds();
}
