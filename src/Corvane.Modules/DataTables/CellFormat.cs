/*
 * Holds the three conversions of each column type. Cells follow one another in a record with
 * nothing between them, so Read must take exactly the bytes that Write puts out. For picks a
 * format by its type argument, and ListOf builds a list format from that of its items. A cell cut
 * short ends in an EndOfStreamException and bad text in a FormatException, and
 * DataRow.ParseDataRow turns either into false.
 */
using System.Globalization;
using System.Text;

namespace Corvane.Modules;

/// <summary>How a cell of one type is read from a record, written to one, and parsed from a table's source.</summary>
internal sealed record CellFormat<T>(Func<BinaryReader, T> Read, Action<BinaryWriter, T> Write, Func<string, T> Parse);

/// <summary>The seven types that a column can have.</summary>
internal static class CellFormat
{
    private static readonly CellFormat<int> s_Int = new(reader => reader.ReadInt32(), (writer, value) => writer.Write(value), ParseInt);
    private static readonly CellFormat<float> s_Float = new(
        reader => reader.ReadSingle(), (writer, value) => writer.Write(value), ParseFloat);

    /// <summary>
    /// Static fields are initialized in the order they are written, so s_Int and s_Float must stay
    /// above this array, or it would be built from nulls.
    /// </summary>
    private static readonly object[] s_All =
    [
        s_Int,
        s_Float,
        new CellFormat<bool>(reader => reader.ReadBoolean(), (writer, value) => writer.Write(value), ParseBool),
        new CellFormat<string>(ReadString, (writer, value) => writer.Write(value), text => text),
        new CellFormat<Vector3>(reader => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()), WriteVector, ParseVector),
        ListOf(s_Int),
        ListOf(s_Float),
    ];

    /// <summary>
    /// The match is on the exact type: a list property must be declared as IReadOnlyList of int or
    /// float, as an array or a List finds no format.
    /// </summary>
    public static CellFormat<T> For<T>() =>
        s_All.OfType<CellFormat<T>>().FirstOrDefault() ?? throw new ModuleException($"A column cannot hold a {typeof(T).Name}.");

    private static CellFormat<IReadOnlyList<T>> ListOf<T>(CellFormat<T> item) => new(
        reader =>
        {
            // A negative count reads as an empty list. A count of 1000 with 40 bytes left needs
            // 4000 and throws before the array is made. The item size of 4 fits int and float, the
            // two item types in use.
            var items = new T[Backed(reader, Math.Max(0, reader.ReadInt32()), itemSize: 4)];
            for (var i = 0; i < items.Length; i++) items[i] = item.Read(reader);
            return items;
        },
        (writer, items) =>
        {
            writer.Write(items.Count);
            foreach (var value in items) item.Write(writer, value);
        },
        text => Array.ConvertAll(text.Split(','), part => ParseItem(item, part)));

    // Whoever writes "1 2" or "1;2" meant a list, and learns here what separates its items.
    private static T ParseItem<T>(CellFormat<T> item, string text)
    {
        try
        {
            return item.Parse(text);
        }
        catch (FormatException error)
        {
            throw new FormatException($"{error.Message}; the items of a list are separated by commas", error);
        }
    }

    // A count is believed only when the bytes behind it are there: a damaged one must not size an allocation.
    private static int Backed(BinaryReader reader, int count, int itemSize) =>
        count >= 0 && (long)count * itemSize <= reader.BaseStream.Length - reader.BaseStream.Position
            ? count
            : throw new EndOfStreamException();

    /// <summary>
    /// Reads the form that BinaryWriter gives a string, a 7-bit encoded byte count and then UTF-8,
    /// but by hand, so that the count is checked before the bytes are read.
    /// </summary>
    private static string ReadString(BinaryReader reader) =>
        Encoding.UTF8.GetString(reader.ReadBytes(Backed(reader, reader.Read7BitEncodedInt(), itemSize: 1)));

    private static void WriteVector(BinaryWriter writer, Vector3 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    private static int ParseInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new FormatException($"'{text}' is not a whole number");

    /// <summary>
    /// A number too large for a float parses as infinity, and "NaN" parses too; IsFinite turns both
    /// away.
    /// </summary>
    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{text}' is not a number");

    private static bool ParseBool(string text) => text.ToLowerInvariant() switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{text}' is neither true nor false"),
    };

    private static Vector3 ParseVector(string text) => text.Split(',') is [var x, var y, var z]
        ? new(ParseFloat(x), ParseFloat(y), ParseFloat(z))
        : throw new FormatException($"'{text}' is not three numbers");
}
