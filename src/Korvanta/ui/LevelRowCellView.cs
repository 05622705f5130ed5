using Korvanta.Engine;

namespace Korvanta;

/// <summary>A row of the level grid: three level buttons, showing levels 3k+1 to 3k+3 for row k.</summary>
public sealed class LevelRowCellView : ScrollListCellView
{
    public LevelCellView[] rowCellViews = Array.Empty<LevelCellView>();

    List<Data> data = new();
    int startingIndex;

    public void SetData(List<Data> data, int startingIndex)
    {
        this.data = data;
        this.startingIndex = startingIndex;
        for (int i = 0; i < rowCellViews.Length; i++)
            rowCellViews[i].SetData(data, startingIndex * rowCellViews.Length + i + 1);
    }

    public override void RefreshCellView() => SetData(data, startingIndex);
}
