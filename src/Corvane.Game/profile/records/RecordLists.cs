using System.Runtime.InteropServices;

namespace Corvane;

internal static class RecordLists
{
    public static List<int> PadTo(this List<int> list, int count, int filler)
    {
        while (list.Count < count) list.Add(filler);
        return list;
    }

    public static void Increase(this Dictionary<string, float> sums, string key, float amount) =>
        CollectionsMarshal.GetValueRefOrAddDefault(sums, key, out _) += amount;

    /// <summary>Tables may name other things beside combat properties; only these count as bonuses.</summary>
    public static bool IsPropertyKey(this string key) => key.StartsWith("A_", StringComparison.Ordinal);
}
