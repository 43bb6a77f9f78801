namespace Corvane.Modules;

/// <summary>A row of a table. A row type's properties, in the order they are declared, are its columns after <see cref="Id"/>.</summary>
public abstract class DataRow
{
    public int Id { get; init; }

    /// <summary>Fills the row from the body of a record; false when the body is too short for the columns or malformed.</summary>
    public bool ParseDataRow(ArraySegment<byte> body)
    {
        using var reader = new BinaryReader(new MemoryStream(body.Array!, body.Offset, body.Count, writable: false));
        try
        {
            foreach (var column in RowSchema.Of(GetType()).Columns) column.Read(this, reader);
            return true;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return false;
        }
    }
}
