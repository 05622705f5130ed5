namespace Korvanta.Engine;

/// <summary>What a scroll list asks of the code that owns its data.</summary>
public interface IScrollListDelegate
{
    /// <summary>How many items the list shows.</summary>
    int GetNumberOfCells(ScrollList list);

    /// <summary>The height of one item, in the list's units.</summary>
    float GetCellViewSize(ScrollList list, int dataIndex);

    /// <summary>A view showing one item: usually <see cref="ScrollList.GetCellView"/> filled in with the item's data.
    /// The list places it; cellIndex equals dataIndex (the list does not wrap around).</summary>
    ScrollListCellView GetCellView(ScrollList list, int dataIndex, int cellIndex);
}
