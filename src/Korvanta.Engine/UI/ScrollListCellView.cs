namespace Korvanta.Engine;

/// <summary>
/// The root component of a scroll list's cell template. The list sets the indices when it shows the
/// view; a view is reused for other items as it scrolls out, so everything it shows must come from
/// its delegate or from RefreshCellView, never from leftovers.
/// </summary>
public class ScrollListCellView : Component
{
    /// <summary>The item this view shows now.</summary>
    public int dataIndex = -1;
    /// <summary>The place of the view in the list (equal to dataIndex: the list does not wrap around).</summary>
    public int cellIndex = -1;
    /// <summary>Which template the view was made from (its resource path); views are pooled by it.</summary>
    public string cellIdentifier = "";

    /// <summary>Redraws the view from its item's data; called by <see cref="ScrollList.RefreshActiveCellViews"/>.</summary>
    public virtual void RefreshCellView() { }
}
