using Korvanta.Engine;

namespace Korvanta;

/// <summary>
/// The level grid: 44 rows of three level buttons in a recycling scroll list, then the
/// cross-promotion footer. Every opening redraws the rows from the stored progress and scrolls to
/// the row that matters.
/// </summary>
public sealed class ListLevel : Component, IScrollListDelegate
{
    public SceneObject? container;
    public List<Data> _data = new();
    public ScrollList? scroller;
    public Prefab? rowCellViewPrefab;
    public Prefab? footerCellViewPrefab;
    public int numberOfCellsPerRow = 3;
    /// <summary>The header's count of solved levels.</summary>
    public Text? solvedCountText;

    public static ListLevel instance = null!;

    /// <summary>Every item is this tall.</summary>
    public const float CellViewSize = 275f;
    // The rows are counted with a fixed three per row, whatever the views hold.
    const int LevelsPerRowCount = 3;

    bool built;

    protected override void Awake() => instance = this;

    protected override void Start() => BuildList();

    /// <summary>Registers with the scroll list and makes the items, once; opening the grid before it started does it too.</summary>
    void BuildList()
    {
        if (built) return;
        built = true;
        scroller!.Delegate = this;
        _data.Clear();
        int total = SectionSettings.TotalLevel;
        int rows = total / LevelsPerRowCount + (total % LevelsPerRowCount != 0 ? 1 : 0);
        for (int r = 1; r - 1 < rows; r++) _data.Add(new RowData { idRow = r });
        _data.Add(new FooterData());
        scroller.ReloadData(0);
    }

    // ---------------- the scroll list's delegate ----------------

    public int GetNumberOfCells(ScrollList list) => _data.Count;

    public float GetCellViewSize(ScrollList list, int dataIndex) => CellViewSize;

    public ScrollListCellView GetCellView(ScrollList list, int dataIndex, int cellIndex)
    {
        int k = cellIndex;
        if (_data[k] is RowData)
        {
            var row = (LevelRowCellView)list.GetCellView(rowCellViewPrefab!);
            int n = numberOfCellsPerRow;
            row.SceneObject.Name = $"Cell {k * n} to {n + k * n - 1}";
            row.SetData(_data, k);
            return row;
        }
        var footer = list.GetCellView(footerCellViewPrefab!);
        footer.SceneObject.Name = "[Cross Ads]";
        return footer;
    }

    // ---------------- opening and leaving ----------------

    /// <summary>Shows the grid: at the highest unlocked level's row (firstOpen), at the top (scrollToFirst) or at the current level's row.</summary>
    public void OnOpen(bool scrollToFirst, bool firstOpen)
    {
        BuildList();
        container!.SetActive(true);
        container.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        GameController.instance.currentState = GameController.State.Menu;
        UIController.instance.gamePlay!.OnClose();
        scroller!.ReloadData(0);
        UpdateSolvedCount();

        var (row, offset) = ScrollTarget(scrollToFirst, firstOpen);
        scroller.JumpToDataIndex(row, offset, offset);
    }

    /// <summary>The row to show and where in the view: centred, or the last level row at the bottom when it is near.</summary>
    public (int Row, float Offset) ScrollTarget(bool scrollToFirst, bool firstOpen)
    {
        int n = numberOfCellsPerRow;
        int last = (SectionSettings.TotalLevel - 1) / n;
        if (firstOpen)
        {
            int b = (SectionSettings.BiggestPlayLevel - 1) / n;
            return last - b < 3 ? (last, 1f) : (b, 0.5f);
        }
        if (scrollToFirst) return (0, 0.5f);
        int c = (GameController.instance.currentLevelID - 1) / n;
        return last - c > 2 ? (c, 0.5f) : (last, 1f);
    }

    void UpdateSolvedCount()
    {
        if (solvedCountText is null) return;
        int total = SectionSettings.TotalLevel;
        int solved = SectionSettings.IsWinAll ? total : Math.Clamp(SectionSettings.BiggestPlayLevel - 1, 0, total);
        solvedCountText.text = $"{solved} / {total}";
    }

    public void OnClose() => container!.SetActive(false);

    public void OnClickBackToMainMenu()
    {
        UIController.instance.StartFadeScreen(() =>
        {
            UIController.instance.BackToMain();
            SoundManager.instance?.PlayBackgroundSound(SoundManager.instance.listMusicMainMenu);
            container!.SetActive(false);
        });
    }

    public void OnBeginDrag() => SoundManager.instance?.PlayNextPageLevel();
}
