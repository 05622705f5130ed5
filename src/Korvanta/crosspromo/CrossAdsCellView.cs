using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The footer cell of the level grid: it asks for the cross-promotion widget each time it comes into
/// view, so the widget is back in the footer after it has been shown on another screen.
/// </summary>
public sealed class CrossAdsCellView : ScrollListCellView
{
    public CrossAdsEvent? crossAds;

    public List<Data>? ListData { get; private set; }
    public int StartingIndex { get; private set; }

    public void SetData(List<Data> data, int startingIndex)
    {
        ListData = data;
        StartingIndex = startingIndex;
    }

    protected override void OnEnable()
    {
        if (crossAds?.container is { } container) Bridge.instance.ShowCrossAds(container, CrossAdsEvent.ShowDelay);
    }
}
