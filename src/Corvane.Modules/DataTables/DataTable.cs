namespace Corvane.Modules;

/// <summary>Read-only rows, by id and in the order of their file.</summary>
public sealed class DataTable<T> where T : DataRow
{
    private readonly T[] m_Rows;
    private readonly Dictionary<int, T> m_ById = [];

    internal DataTable(IEnumerable<DataRow> rows)
    {
        m_Rows = [.. rows.Cast<T>()];
        foreach (var row in m_Rows)
        {
            if (!m_ById.TryAdd(row.Id, row)) throw new ModuleException($"Two rows have the id {row.Id}.");
        }
    }

    public int Count => m_Rows.Length;

    /// <summary>The rows themselves, where <see cref="GetAllDataRows"/> makes a copy.</summary>
    public IReadOnlyList<T> Rows => m_Rows;

    public T? GetDataRow(int id) => m_ById.TryGetValue(id, out var row) ? row : null;

    public bool HasDataRow(int id) => m_ById.ContainsKey(id);

    public T[] GetAllDataRows() => [.. m_Rows];
}
