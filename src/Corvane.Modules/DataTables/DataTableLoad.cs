namespace Corvane.Modules;

/// <summary>A request for a table, handed back with the news of how it went.</summary>
/// <param name="NameInType">Tells apart several tables of one row type; null for the only one.</param>
public sealed record DataTableLoad(
    Type RowType, string DataTableName, string? NameInType, string AssetName, LoadType LoadType, int Priority, object? UserData);
