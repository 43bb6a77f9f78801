using System.Buffers.Binary;

namespace Corvane.Modules;

/// <summary>The binary form of a table: for each row a 32-bit length, then its columns in order. All is little-endian.</summary>
public static class TableFile
{
    /// <summary>The rows in file order. One bad record fails the whole file with a <see cref="ModuleException"/>.</summary>
    public static List<DataRow> Read(Type rowType, byte[] file)
    {
        var schema = RowSchema.Of(rowType);
        var rows = new List<DataRow>();
        var rest = new ArraySegment<byte>(file);
        while (rest.Count > 0)
        {
            if (!BinaryPrimitives.TryReadInt32LittleEndian(rest, out var length) || length < 0 || length > rest.Count - sizeof(int))
            {
                throw new ModuleException($"Record {rows.Count + 1} does not fit in the file.");
            }

            var row = schema.NewRow();
            if (!row.ParseDataRow(rest.Slice(sizeof(int), length))) throw new ModuleException($"Record {rows.Count + 1} is cut short.");
            rows.Add(row);
            rest = rest[(sizeof(int) + length)..];
        }

        return rows;
    }

    public static byte[] Write(IEnumerable<DataRow> rows) => Bytes.Write(file =>
    {
        foreach (var row in rows)
        {
            var body = Bytes.Write(writer =>
            {
                foreach (var column in RowSchema.Of(row.GetType()).Columns) column.Write(row, writer);
            });
            file.Write(body.Length);
            file.Write(body);
        }
    });
}
