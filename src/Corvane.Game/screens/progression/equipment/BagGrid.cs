namespace Corvane;

/// <summary>The order of a bag's cells: rows of pieces, a row with a line across it, then the material stacks.</summary>
public readonly record struct BagGrid(IReadOnlyList<EquipData> Pieces, IReadOnlyList<ItemData> Stacks)
{
    public const int Columns = 5;

    public int Count => Stacks.Count == 0 ? Pieces.Count : CellsOfPieces + Columns + Stacks.Count;

    private int CellsOfPieces => (Pieces.Count + Columns - 1) / Columns * Columns;

    /// <summary>Fills the cell at an index counted from 1, or hides it where the grid has a gap.</summary>
    public void Fill(Node cell, int index, Action<EquipData> showPiece, Action showLine, Action<ItemData> showStack)
    {
        var afterPieces = index - CellsOfPieces;
        if (index <= Pieces.Count) showPiece(Pieces[index - 1]);
        else if (afterPieces == Columns / 2 + 1) showLine();
        else if (afterPieces <= Columns) cell.SetActive(false);
        else showStack(Stacks[afterPieces - Columns - 1]);
    }
}
