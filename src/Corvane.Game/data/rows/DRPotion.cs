namespace Corvane;

/// <summary>A potion.</summary>
public sealed class DRPotion : DataRow
{
    public string Icon { get; init; } = "";

    /// <summary>Experience.</summary>
    public int AddMp { get; init; }

    /// <summary>Percent of full health.</summary>
    public int AddHp { get; init; }

    public int AddState { get; init; }

    /// <summary>Which buff icon the battle screen shows.</summary>
    public int IconIdx { get; init; }

    public int StateTime { get; init; }
    public float LevelTimeAdd { get; init; }

    /// <summary>What each level adds to its experience, healing or state.</summary>
    public int LevelNumAdd { get; init; }

    /// <summary>Unused.</summary>
    public int MaxLevel { get; init; }

    /// <summary>The chapter that unlocks it.</summary>
    public int UnlockLevel { get; init; }

    public string NameKey { get; init; } = "";
    public string EffectKey { get; init; } = "";
}
