namespace Corvane.Engine;

/// <summary>Numbers for the names of physics layers. A name gets its number when it is first used and keeps it for the process.</summary>
public static class Layers
{
    public const int Limit = 32;

    private static readonly List<string> s_Names = ["Default"];

    public static int Id(string name)
    {
        var id = s_Names.IndexOf(name);
        if (id >= 0) return id;
        if (s_Names.Count == Limit) throw new InvalidOperationException($"There is no room for the layer '{name}'.");
        s_Names.Add(name);
        return s_Names.Count - 1;
    }

    /// <summary>The set of those layers, for a query.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names) mask |= 1 << Id(name);
        return mask;
    }
}
