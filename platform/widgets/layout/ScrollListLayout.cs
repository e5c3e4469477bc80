namespace Quorvel.Platform;

public enum ScrollListLayout
{
    /// <summary>One cell per row, as wide as the list.</summary>
    List,

    /// <summary>Cells of <see cref="ScrollList.CellSize"/>, as many per row as fit, rows from the top.</summary>
    Grid,
}
