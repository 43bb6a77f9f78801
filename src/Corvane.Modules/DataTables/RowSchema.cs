using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Modules;

/// <summary>The columns of a row type, found once from its properties. The loader, the bake and reads by name all go by it.</summary>
public sealed class RowSchema
{
    private static readonly ConcurrentDictionary<Type, RowSchema> s_ByType = new();

    private readonly Type m_Type;
    private readonly Dictionary<string, Column>.AlternateLookup<ReadOnlySpan<char>> m_ByName;

    private RowSchema(Type type)
    {
        m_Type = type;
        Columns = [.. PropertiesOf(type).DistinctBy(property => property.Name).Select(Column.Of)];
        m_ByName = Columns.ToDictionary(column => column.Name).GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>Inherited columns first, then in the order of their declaration.</summary>
    public IReadOnlyList<Column> Columns { get; }

    public static RowSchema Of<T>() where T : DataRow => Of(typeof(T));

    public static RowSchema Of(Type type) => s_ByType.GetOrAdd(type, static type => new(type));

    public Column? Find(ReadOnlySpan<char> name) => m_ByName.TryGetValue(name, out var column) ? column : null;

    public string[] NamesStartingWith(string prefix) =>
        [.. Columns.Select(column => column.Name).Where(name => name.StartsWith(prefix, StringComparison.Ordinal))];

    public DataRow NewRow() => (DataRow)Activator.CreateInstance(m_Type)!;

    /// <summary>A row from the text of some of its cells. A cell that is empty or left out is zero, false or empty.</summary>
    public DataRow ParseRow(IEnumerable<KeyValuePair<string, string>> cells, Action<string> reportError)
    {
        var row = NewRow();
        foreach (var (name, text) in cells.Where(cell => cell.Value.Length > 0))
        {
            try
            {
                (Find(name) ?? throw new FormatException("there is no such column")).Parse(row, text);
            }
            catch (FormatException error)
            {
                reportError($"{name}: {error.Message}");
            }
        }

        return row;
    }

    // Reflection promises no order, but the compiler numbers a type's members in the order it met them.
    private static IEnumerable<PropertyInfo> PropertiesOf(Type? type) => type is null or { IsValueType: true }
        ? []
        : PropertiesOf(type.BaseType).Concat(type
            .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken));
}
