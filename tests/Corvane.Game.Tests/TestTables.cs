namespace Corvane.Tests;

/// <summary>Small tables for a test, each row written as cells: "Id=1 Cd=2.5 CreationId=3,4".</summary>
public static class TestTables
{
    /// <summary>Starts over with every table empty, for a test that boots no game.</summary>
    public static void Clear()
    {
        Tables.Service = new(new AssetStore(AssetStore.DefaultFolder, AssetStore.DefaultKey));
        foreach (var name in Tables.Names) Tables.Service.SetDataTable(DataTableExtension.GetRowType(name)!, []);
    }

    public static T Row<T>(string cells) where T : DataRow => (T)RowSchema.Of<T>().ParseRow(
        cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(cell => cell.Split('=', 2))
            .ToDictionary(cell => cell[0], cell => cell[1]),
        error => throw new FormatException(error));

    /// <summary>Puts these rows in place of the whole table.</summary>
    public static void Put<T>(params string[] rows) where T : DataRow => Tables.Service.SetDataTable(typeof(T), rows.Select(Row<T>));

    /// <summary>Adds these rows to the table, in place of those with the same ids.</summary>
    public static void Add<T>(params string[] rows) where T : DataRow
    {
        var added = Array.ConvertAll(rows, Row<T>);
        Tables.Service.SetDataTable(typeof(T), Tables.Get<T>().Rows.ExceptBy(added.Select(row => row.Id), row => row.Id).Concat(added));
    }
}
