using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Corvane;

// The tables' compact lists, and texts for the outside. A piece that is no number is a FormatException.
public static partial class Utils
{
    /// <summary>"1,100,0;2,5,3" gives two lists of three.</summary>
    public static List<List<int>> ParseFormatStr(string input) =>
        [.. input.Split(';').Select(group => group.Split(',').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture)).ToList())];

    public static List<float> ParseFormatStr4(string input) =>
        [.. input.Split(',').Select(piece => float.Parse(piece, CultureInfo.InvariantCulture))];

    /// <summary>Anything but three numbers gives zero.</summary>
    public static Vector3 ParseVector3(string sVector) => TryParseVector3(sVector, out var vector) ? vector : Vector3.Zero;

    /// <summary>Three numbers separated by ",".</summary>
    public static bool TryParseVector3(string text, out Vector3 vector)
    {
        (vector, var pieces) = (Vector3.Zero, text.Split(','));
        if (pieces.Length != 3) return false;
        Span<float> values = stackalloc float[3];
        for (var i = 0; i < values.Length; i++)
        {
            if (!TryParseNumber(pieces[i], out values[i])) return false;
        }
        vector = new(values);
        return true;
    }

    /// <summary>A keyword alone, or a keyword and two numbers x and y, as in "Fixed,0,1"; alone it gives zero.</summary>
    public static bool TryParsePointAfterKeyword(string text, out Vector3 point)
    {
        (point, var pieces) = (Vector3.Zero, text.Split(','));
        if (pieces.Length == 1) return true;
        if (pieces.Length != 3 || !TryParseNumber(pieces[1], out var x) || !TryParseNumber(pieces[2], out var y)) return false;
        point = new(x, y, 0);
        return true;
    }

    private static bool TryParseNumber(string piece, out float value) =>
        float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>One JSON object, with the entries in their order.</summary>
    public static string DictToString(IEnumerable<KeyValuePair<string, string>> bdict) =>
        $"{{{string.Join(',', bdict.Select(entry => $"{Quote(entry.Key)}: {Quote(entry.Value)}"))}}}";

    public static string EncodeBase64(string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    // Through bytes, which mends half a surrogate pair where the encoder would throw.
    private static string Quote(string text) =>
        $"\"{JsonEncodedText.Encode(Encoding.UTF8.GetBytes(text), JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";
}
