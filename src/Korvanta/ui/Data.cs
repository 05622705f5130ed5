namespace Korvanta;

/// <summary>One item of the level grid's list.</summary>
public class Data
{
}

/// <summary>A row of three level buttons; rows count from 1.</summary>
public sealed class RowData : Data
{
    public int idRow;
}

/// <summary>The last item of the grid: the cross-promotion cell.</summary>
public sealed class FooterData : Data
{
}
