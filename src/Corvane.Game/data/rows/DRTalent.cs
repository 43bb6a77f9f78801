namespace Corvane;

/// <summary>A lasting bonus bought with gold.</summary>
public sealed class DRTalent : DataRow
{
    /// <summary>The string key of its name.</summary>
    public string Des { get; init; } = "";

    public string Icon { get; init; } = "";

    /// <summary>The bonus at level 1, and what each further level adds.</summary>
    public IReadOnlyList<float> GainPerLevel { get; init; } = [];

    public int MaxLv { get; init; }

    /// <summary>Unused.</summary>
    public int LvsPerGrade { get; init; }

    /// <summary>The property it raises.</summary>
    public string Effect { get; init; } = "";

    public string Detail { get; init; } = "";
}
