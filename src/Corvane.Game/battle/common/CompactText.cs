using System.Globalization;

namespace Corvane;

/// <summary>Reads table cells that pack several values, and lists that may be shorter than their neighbours.</summary>
internal static class CompactText
{
    public static int ToInt(this string piece) => int.Parse(piece, CultureInfo.InvariantCulture);

    public static float ToFloat(this string piece) => float.Parse(piece, CultureInfo.InvariantCulture);

    /// <summary>The x and y of a text such as "Fixed,0,1"; zero when they are not two numbers.</summary>
    public static Vector3 PointAfterKeyword(string text) => Utils.TryParsePointAfterKeyword(text, out var point) ? point : default;

    /// <summary>The member that is named exactly so, or the default one.</summary>
    public static T Keyword<T>(string text) where T : struct, Enum => Enum.IsDefined(typeof(T), text) ? Enum.Parse<T>(text) : default;

    public static T EntryOrZero<T>(this IReadOnlyList<T> list, int index) where T : struct => index < list.Count ? list[index] : default;
}
