namespace Corvane;

/// <summary>A look of the hero.</summary>
public sealed class DRSkin : DataRow
{
    public int MagicType { get; init; }
    public int InitUnlocked { get; init; }
    public int StartSkill { get; init; }
    public int Rare { get; init; }

    /// <summary>Its skeleton.</summary>
    public string IdleName { get; init; } = "";

    /// <summary>Its card.</summary>
    public string IconName { get; init; } = "";

    public string FragmentName { get; init; } = "";
    public string Name { get; init; } = "";

    /// <summary>Unused.</summary>
    public string Description { get; init; } = "";

    /// <summary>Unused.</summary>
    public string From { get; init; } = "";

    /// <summary>The folder of its battle clips.</summary>
    public string AnimName { get; init; } = "";
}
