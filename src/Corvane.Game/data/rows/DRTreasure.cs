namespace Corvane;

/// <summary>A pickup.</summary>
public sealed class DRTreasure : DataRow
{
    /// <summary>Its picture, or the folder of its idle clip when <see cref="Animator"/> is 1.</summary>
    public string Prefab { get; init; } = "";

    public float Size { get; init; }

    /// <summary>Experience.</summary>
    public int AddMp { get; init; }

    /// <summary>Unused.</summary>
    public int AddPoint { get; init; }

    /// <summary>The rarity of the artifact choice it opens.</summary>
    public int AddEquip { get; init; }

    /// <summary>Percent of full health.</summary>
    public float AddHp { get; init; }

    public int MagicField { get; init; }

    /// <summary>The field shown where a skin piece is taken.</summary>
    public int AfterMagicField { get; init; }

    /// <summary>The picture of its glow.</summary>
    public string Effect { get; init; } = "";

    public int Animator { get; init; }
    public float Scale { get; init; }

    /// <summary>The rarity of a skin piece.</summary>
    public int SpecialType { get; init; }

    /// <summary>The skin it gives a piece of.</summary>
    public int AddSkinPiece { get; init; }
}
