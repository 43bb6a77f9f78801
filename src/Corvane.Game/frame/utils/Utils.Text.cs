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

    /// <summary>Anything but three pieces gives zero.</summary>
    public static Vector3 ParseVector3(string sVector) =>
        sVector.AsSpan().Count(',') == 2 && ParseFormatStr4(sVector) is [var x, var y, var z] ? new(x, y, z) : Vector3.Zero;

    /// <summary>One JSON object, with the entries in their order.</summary>
    public static string DictToString(IEnumerable<KeyValuePair<string, string>> bdict) =>
        $"{{{string.Join(',', bdict.Select(entry => $"{Quote(entry.Key)}: {Quote(entry.Value)}"))}}}";

    public static string EncodeBase64(string input) => Convert.ToBase64String(Encoding.UTF8.GetBytes(input));

    // Through bytes, which mends half a surrogate pair where the encoder would throw.
    private static string Quote(string text) =>
        $"\"{JsonEncodedText.Encode(Encoding.UTF8.GetBytes(text), JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";
}
