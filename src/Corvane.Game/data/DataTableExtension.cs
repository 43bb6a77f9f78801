namespace Corvane;

/// <summary>The rule that leads from a table's name to its row type and its asset.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "Corvane.DR";

    private const int LoadPriority = 100;

    /// <summary>Asks for the table "Type" or "Type_Name". A name that leads to no row type loads nothing and reports nothing.</summary>
    public static void LoadDataTable(
        this DataTableComponent dataTableComponent, string? dataTableName, LoadType loadType, object? userData = null)
    {
        if (string.IsNullOrEmpty(dataTableName)) return;
        var parts = dataTableName.Split('_');
        if (parts.Length > 2 || GetRowType(parts[0]) is not { } rowType) return;

        var assetName = GetAssetName(dataTableName, loadType);
        dataTableComponent.Load(new(rowType, dataTableName, parts.ElementAtOrDefault(1), assetName, loadType, LoadPriority, userData));
    }

    public static Type? GetRowType(string tableName) => typeof(DataTableExtension).Assembly.GetType(DataRowClassPrefixName + tableName);

    public static string GetAssetName(string dataTableName, LoadType loadType) =>
        $"{AssetStore.Root}DataTables/{dataTableName}.{(loadType == LoadType.Text ? "txt" : "bytes")}";
}
