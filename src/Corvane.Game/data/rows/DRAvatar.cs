namespace Corvane;

/// <summary>The hero's base numbers, which every skin shares.</summary>
/// <remarks>
/// The row's id: the game reads row 101 alone, and a run fails without it, so the bake requires it.
/// </remarks>
public sealed class DRAvatar : DataRow
{
    /// <summary>Unused.</summary>
    public string Name { get; init; } = "";

    /// <summary>Unused: damage comes from the fields of the hero's skills.</summary>
    public float Attack { get; init; }

    /// <summary>
    /// The hero's health before its bonuses: the equipment's and talents' A_E_HpMaxAddNum is added to it, and the sum is
    /// × the chapter's buff and then × the A_HpMaxAddRate factor of <see cref="DRAbility"/>. 0 or less makes a hero that dies
    /// at the first hit.
    /// </summary>
    public float HpMax { get; init; }

    /// <summary>The hero's speed before its bonuses: × (1 + the hero-wide A_SpeedAddRate total of <see cref="DRAbility"/>) and × the chapter's buff.</summary>
    public float Speed { get; init; }
}
