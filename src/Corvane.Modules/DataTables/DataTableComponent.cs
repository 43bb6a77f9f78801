using System.Reflection;

namespace Corvane.Modules;

/// <summary>Loads tables and holds them by row type.</summary>
public sealed class DataTableComponent(AssetStore assets)
{
    private readonly Dictionary<(Type RowType, string? Name), object> m_Tables = [];
    private readonly Queue<DataTableLoad> m_Pending = [];

    public event Action<DataTableLoad>? LoadSucceeded;

    /// <summary>Comes with a message that names the table.</summary>
    public event Action<DataTableLoad, string>? LoadFailed;

    public bool HasDataTable<T>(string? name = null) where T : DataRow => m_Tables.ContainsKey((typeof(T), name));

    public DataTable<T> GetDataTable<T>(string? name = null) where T : DataRow => m_Tables.TryGetValue((typeof(T), name), out var table)
        ? (DataTable<T>)table
        : throw new ModuleException($"The table of {typeof(T).Name} is not loaded.");

    /// <summary>Makes these rows the table of their type, in place of any earlier one.</summary>
    public void SetDataTable(Type rowType, IEnumerable<DataRow> rows, string? name = null)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        m_Tables[(rowType, name)] = Activator.CreateInstance(typeof(DataTable<>).MakeGenericType(rowType), flags, null, [rows], null)!;
    }

    /// <summary>The next <see cref="Update"/> loads the table and reports on it.</summary>
    public void Load(DataTableLoad load) => m_Pending.Enqueue(load);

    public void Update()
    {
        while (m_Pending.TryDequeue(out var load))
        {
            try
            {
                SetDataTable(load.RowType, TableFile.Read(load.RowType, assets.Load<byte[]>(load.AssetName)), load.NameInType);
            }
            catch (ModuleException error)
            {
                LoadFailed?.Invoke(load, $"The table '{load.DataTableName}' cannot be loaded. {error.Message}");
                continue;
            }

            LoadSucceeded?.Invoke(load);
        }
    }
}
