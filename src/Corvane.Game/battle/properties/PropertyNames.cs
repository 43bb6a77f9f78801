namespace Corvane;

/// <summary>What a property's name says about it, worked out once so that no hit has to look at a string.</summary>
public static class PropertyNames
{
    private static readonly string[] s_Names = Enum.GetNames<Property>();
    private static readonly int[] s_Divisors = [.. s_Names.Select(DivisorOf)];
    private static readonly int[] s_EndingDivisors = [.. s_Names.Select(DivisorByEnd)];
    private static readonly bool[] s_PerSecond = [.. s_Names.Select(name => name.Contains("PerSecond"))];

    internal static ReadOnlySpan<string> All => s_Names;

    /// <summary>The name under which the tables and the profile know it.</summary>
    public static string Name(this Property key) => s_Names[(int)key];

    internal static bool IsPerSecond(this Property key) => s_PerSecond[(int)key];

    /// <summary>A "Rate" is a percentage and a "Num" a plain amount; anything else is a flag and has no total.</summary>
    internal static float Scale(this Property key, float sum) => s_Divisors[(int)key] is > 0 and var divisor ? sum / divisor : 0;

    /// <summary>
    /// The same, told by how the name ends, as equipment and talents are read: <see cref="Property.A_MagicNumAddPerSecond"/>
    /// has no total here.
    /// </summary>
    internal static float ScaleByEnd(this Property key, float sum) => s_EndingDivisors[(int)key] is > 0 and var divisor ? sum / divisor : 0;

    /// <summary>What a sum of the named property is divided by, told by what the name contains.</summary>
    private static int DivisorOf(string name) => name.Contains("Rate") ? 100 : name.Contains("Num") ? 1 : 0;

    private static int DivisorByEnd(string name) =>
        name.EndsWith("Rate", StringComparison.Ordinal) ? 100 : name.EndsWith("Num", StringComparison.Ordinal) ? 1 : 0;
}
